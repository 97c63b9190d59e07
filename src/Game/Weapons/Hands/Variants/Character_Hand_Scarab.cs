namespace Undermaw;

/// <summary>With its set complete, each shot is three beetles of full strength instead of one.</summary>
public sealed class Character_Hand_Scarab : Character_Hand
{
    private const int SetVolley = 3;

    public override void SetActiveEffect(bool active, bool applyFirst)
    {
        base.SetActiveEffect(active, applyFirst);
        numberOfCashShots = active ? SetVolley : 1;
        divideDamageByCashShots = !active;
    }
}

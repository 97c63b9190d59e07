namespace Undermaw;

/// <summary>With its set, a pistol that fires for as long as the trigger is held.</summary>
public sealed class Weapon_SubPistol : Weapon_AddOn
{
    // The hand counts grants of automatic fire, and the set is reported on and off at every refresh: only a change
    // may move the count, or it would drift with each one.
    [Transient]
    private bool granted;

    public override void OnActiveSetEffect(Character_Hand hand, bool active)
    {
        base.OnActiveSetEffect(hand, active);
        if (active == granted)
            return;
        hand.AllowAutomaticAttack = active;
        granted = active;
    }
}

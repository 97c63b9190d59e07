namespace Undermaw;

/// <summary>Empties as a borrowed weapon form runs out, and is gone with it.</summary>
public sealed class UI_BorrowedFormEffect : UI_AdditionalEffectIcon
{
    public required Image time;

    [Transient]
    public Weapon_RumbleAndArthur? form;

    protected override void Tick()
    {
        base.Tick();
        if (form != null)
            time.fillAmount = 1 - form.sword.Ratio;
    }
}

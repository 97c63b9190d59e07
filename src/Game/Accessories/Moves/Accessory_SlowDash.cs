namespace Undermaw;

/// <summary>Holds back a dash in slowed time, to be aimed by the pointer and loosed on release.</summary>
public sealed class Accessory_SlowDash : ReversibleAccessory
{
    public UI_SlowDashEffect? uiEffectPrefab;

    protected override void Attach()
    {
        if (uiEffectPrefab != null)
            ShowIcon(uiEffectPrefab, icon => icon.slowDash = this);
    }

    protected override void Shift(int sign) => player.mouseUpDash = sign > 0;
}

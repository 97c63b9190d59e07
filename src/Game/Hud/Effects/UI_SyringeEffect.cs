namespace Undermaw;

/// <summary>The syringe's critical bonus of the moment, and how long the dose lasts.</summary>
public sealed class UI_SyringeEffect : UI_AdditionalEffectIcon
{
    // What each dose adds to critical damage, as its tooltip says.
    private const int BonusPerStack = 8;

    public required Image time;
    public required Text dmg;
    public Accessory_Syringe? syringe;

    public override string ToString_Description() => syringe != null ? syringe.ToString() : "";

    protected override void Tick()
    {
        base.Tick();
        if (syringe != null && syringe.BuffInstance.OrNull() is { } buff)
        {
            dmg.ShowNumber(buff.CurrentStack * BonusPerStack);
            time.fillAmount = buff.RemainingDurationRatio;
        }
        else
        {
            if (dmg.text != "")
                dmg.text = "";
            time.fillAmount = 0;
        }
    }
}

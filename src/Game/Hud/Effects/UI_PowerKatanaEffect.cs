namespace Undermaw;

/// <summary>The katana's dash stack; red at its last step of power.</summary>
public sealed class UI_PowerKatanaEffect : UI_AdditionalEffectIcon
{
    public required Text text;
    public Weapon_PowerKatana? katana;

    protected override void Tick()
    {
        base.Tick();
        if (katana == null)
            return;
        text.ShowNumber(katana.dashStack);
        text.color = katana.dashStack >= katana.powerRatio.Length - 1 ? Color.Red : Color.White;
    }
}

namespace Undermaw;

/// <summary>The katana's dash stack; blue once it is full.</summary>
public sealed class UI_DashKatanaEffect : UI_AdditionalEffectIcon
{
    public required Text text;
    public Weapon_DashKatana? katana;

    protected override void Tick()
    {
        base.Tick();
        if (katana == null)
            return;
        text.ShowNumber(katana.dashStack);
        text.color = katana.dashStack < katana.maxStack ? Color.White : Color.Blue;
    }
}

namespace Undermaw;

/// <summary>The spear's gathered power, written by the spear as it changes.</summary>
public sealed class UI_BambooSpearEffect : UI_AdditionalEffectIcon
{
    public required Text valueText;
    public Weapon_BambooSpear? bambooSpear;

    public int Value { get; private set; }

    public void SetValue(int value)
    {
        Value = value;
        valueText.ShowNumber(value, "");
    }

    public override string ToString_Description() =>
        I.Convert(base.ToString_Description(), ":power:", $"{bambooSpear.OrNull()?.maxPower ?? 0}");
}

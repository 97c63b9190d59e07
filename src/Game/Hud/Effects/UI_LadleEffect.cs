namespace Undermaw;

/// <summary>The ladle's present power in a percentage, written by the ladle.</summary>
public sealed class UI_LadleEffect : UI_AdditionalEffectIcon
{
    public required Text valueText;
    public Weapon_Ladle? ladle;

    public int Value { get; private set; }

    public void SetValue(int value)
    {
        Value = value;
        valueText.ShowNumber(value, "%");
    }

    public override string ToString_Description() =>
        I.Convert(base.ToString_Description(), ":power:", $"{ladle.OrNull()?.currentPower ?? 0}");
}

namespace Undermaw;

/// <summary>The power that the ring has grown in this fight, written by the ring.</summary>
public sealed class UI_RingOfSuppressionEffect : UI_AdditionalEffectIcon
{
    public required Text valueText;
    public Accessory_RingOfSuppression? ring;

    public int Value { get; private set; }

    public void SetValue(int value)
    {
        Value = value;
        valueText.ShowNumber(value, "");
    }

    public override string ToString_Description() =>
        I.Convert(base.ToString_Description(), ":maxpower:", $"{ring.OrNull()?.maxPower ?? 0}");
}

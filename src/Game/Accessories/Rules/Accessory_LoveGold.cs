namespace Undermaw;

/// <summary>More gold from every fallen foe and every chest.</summary>
public sealed class Accessory_LoveGold : ReversibleAccessory
{
    /// <summary>A fraction: a quarter is 25 % more gold.</summary>
    public float ratio = 20;

    public override string ToString() =>
        I.Convert(I._(effectDestriptionKey), ":ratio:", Figures.Write(ratio * 100, Figures.Tenths));

    protected override void Shift(int sign) => Wearer.dropGoldRatio += sign * ratio;
}

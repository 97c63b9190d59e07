namespace Undermaw;

/// <summary>Lighter on the way down, and a little higher on the way up.</summary>
public sealed class Accessory_WingBoots : ReversibleAccessory
{
    private const float Lightening = 0.5f;

    protected override void Shift(int sign) => Motor.gravityScale -= sign * Lightening;
}

namespace Undermaw;

/// <summary>A jump in the air, and another dash.</summary>
public sealed class Perk_DoubleJump : ExtraDashPerk
{
    protected override void Shift(int sign) => Motor.jumpCount += sign;
}

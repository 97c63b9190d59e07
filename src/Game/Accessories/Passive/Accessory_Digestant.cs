namespace Undermaw;

/// <summary>Each new room works off more of the last meal.</summary>
public sealed class Accessory_Digestant : ReversibleAccessory
{
    protected override void Shift(int sign) => player.run.satiety_MoveBonus += sign;
}

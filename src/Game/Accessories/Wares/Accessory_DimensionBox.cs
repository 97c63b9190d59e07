namespace Undermaw;

/// <summary>Keeps one more item in the vault at the end of a run, and takes the altar's tribute for it.</summary>
public sealed class Accessory_DimensionBox : ReversibleAccessory
{
    protected override void Shift(int sign)
    {
        player.run.dementionVaultSrorage += sign;
        player.run.resetTributeOnGameOver += sign;
    }
}

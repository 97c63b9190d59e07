namespace Undermaw;

/// <summary>A place in the vault for an item at the end of the run, and another dash.</summary>
public sealed class Perk_DementionVault : ExtraDashPerk
{
    protected override void Shift(int sign) => player.run.dementionVaultSrorage += sign;
}

namespace Undermaw;

/// <summary>Nothing hits the hero as he dashes, and he has another dash.</summary>
public sealed class Perk_Sprint : ExtraDashPerk
{
    protected override void Shift(int sign) => player._dashAttackModule.enableDashInvincibleCount += sign;
}

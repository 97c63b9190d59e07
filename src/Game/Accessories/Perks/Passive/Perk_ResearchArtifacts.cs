/*
 * Adds 40 to the wearer's skill cooldown bonus, and takes it back for a negative sign.
 */
namespace Undermaw;

/// <summary>Skills recover faster.</summary>
public sealed class Perk_ResearchArtifacts : ReversibleAccessory
{
    public float ratio = 40;

    public override string ToString() => Describe((":ratio:", ratio));

    protected override void Shift(int sign) => Wearer.activeSkillCoolDownBonus += sign * ratio;
}

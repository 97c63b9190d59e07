/*
 * Grants flight when the buff begins and withdraws it when it ends, one call for each.
 */
namespace Undermaw;

/// <summary>Its owner flies freely.</summary>
public sealed class Skill_BuffFly : WeaponBoundBuff
{
    protected override void Begin()
    {
        base.Begin();
        owner.GrantFlight(true);
    }

    protected override void End()
    {
        base.End();
        owner.GrantFlight(false);
    }
}

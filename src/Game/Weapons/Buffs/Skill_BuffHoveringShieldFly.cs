namespace Undermaw;

/// <summary>The hero rides the hovering shield in their off hand.</summary>
public sealed class Skill_BuffHoveringShieldFly : WeaponBoundBuff
{
    private Weapon_HoveringShield? curHoveringShield;

    protected override void Begin()
    {
        base.Begin();
        curHoveringShield = Hero != null ? Weapon_HoveringShield.HeldBy(Hero) : null;
        curHoveringShield.OrNull()?.TurnOnHovering();
    }

    protected override void End()
    {
        base.End();
        curHoveringShield.OrNull()?.TurnOffHovering();
    }
}

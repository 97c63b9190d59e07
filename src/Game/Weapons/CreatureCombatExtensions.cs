namespace Undermaw;

/// <summary>What several skills, buffs and bullets do to a creature.</summary>
public static class CreatureCombatExtensions
{
    extension(Creature creature)
    {
        /// <summary>A melee hit that comes from no weapon and pushes nobody.</summary>
        public void HitPlainly(Creature? hitter, float damage) =>
            creature.Hit(
                hitter,
                damage,
                Vector2.Zero,
                creature.Position,
                "",
                ForceMode.Force,
                Creature.HitType.MELEE,
                Creature.HitData.AttackFromType.NONE,
                null,
                0,
                false,
                0
            );

        /// <summary>Gives or takes back free flight through one-way platforms. Grants nest.</summary>
        public void GrantFlight(bool granted)
        {
            if (creature._controller2D.OrNull() is not { } motor)
                return;
            var change = granted ? 1 : -1;
            motor.flyModeCount += change;
            motor._controller.IgnoreOneWayPlatformCount += change;
        }
    }
}

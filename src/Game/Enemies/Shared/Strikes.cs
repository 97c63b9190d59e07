namespace Undermaw;

/// <summary>Blows dealt to the hero's side at close quarters.</summary>
public static class Strikes
{
    private const float RamFactor = 1.25f;
    private const float SlashTilt = 10;

    private static readonly PerGame<List<Collider>> overlaps = new(() => []);

    /// <summary>The creatures in a circle, whatever their tag. Allocates only when it finds one.</summary>
    public static Creature[] Touching(Vector2 center, float radius, LayerMask layers)
    {
        // A copy, because a blow can set off another search while the caller is still going through this one.
        Creature[] found = [];
        foreach (var collider in Physics.OverlapCircle(center, radius, layers, overlaps.Value))
        {
            if (collider.Get<Creature>() is { } creature && Array.IndexOf(found, creature) < 0)
                found = [.. found, creature];
        }
        return found;
    }

    /// <summary>The creatures in a circle that are tagged as the hero's side or as props.</summary>
    public static Creature[] Victims(Vector2 center, float radius, LayerMask layers) =>
        Array.FindAll(
            Touching(center, radius, layers),
            static found => found.SceneObject.Tag is Tags.Player or Tags.Prop
        );

    public static bool IsLivingHero(Creature victim) => victim.SceneObject.Tag == Tags.Player && !victim.isDie;

    extension(Creature attacker)
    {
        /// <summary>A melee hit for the attacker's offense. The push adds to the victim's velocity.</summary>
        public void Strike(Creature victim, Vector2 push = default, float damageScale = 1) =>
            Land(attacker, victim, damageScale, push, ForceMode.Force);

        /// <summary>A melee hit with the whole body, which flings the victim a little faster than the attacker runs.</summary>
        public void Ram(Creature victim, Vector2 velocity) =>
            Land(attacker, victim, 1, velocity * RamFactor, ForceMode.Impulse);

        /// <summary>Shows a cut across a victim, roughly level.</summary>
        public void ShowSlash(SceneObject? effect, Creature victim)
        {
            if (effect != null)
                Scene.Spawn(effect, victim.Position, attacker.SceneObject.Rotation + 90 + Dice.Spread(SlashTilt));
        }
    }

    extension(Creature victim)
    {
        /// <summary>Damage from nobody and without a sound, for clearing enemies away.</summary>
        public void Smite(float damage) => victim.ApplyDamage(null, damage, Color.White, "", false, false, false);
    }

    private static void Land(Creature attacker, Creature victim, float damageScale, Vector2 push, ForceMode mode) =>
        victim.Hit(
            attacker,
            attacker.status.offense * damageScale,
            push,
            victim.Position,
            "",
            mode,
            Creature.HitType.MELEE
        );
}

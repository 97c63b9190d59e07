namespace Undermaw;

/// <summary>The swing that the knights of the deep and their guardians share.</summary>
public static class Knightly
{
    /// <summary>A block of a hundred turns every blow aside.</summary>
    public const float FullBlock = 100;

    private const float SlashTilt = 10;

    /// <summary>Hits every body of the hero's side in the circle, and shows a cut on each, creature or not.</summary>
    public static void StrikeAround(Creature attacker, Vector2 center, float radius, Vector2 push, SceneObject? slashFx)
    {
        foreach (var hit in Physics.CircleCast(center, radius, Vector2.Zero, 0, GameLayers.Player))
        {
            if (hit.SceneObject.Tag is not (Tags.Player or Tags.Prop))
                continue;
            if (hit.SceneObject.Get<Creature>() is { } victim)
                attacker.Strike(victim, push);
            if (slashFx != null)
                Scene.Spawn(
                    slashFx,
                    hit.SceneObject.Position,
                    attacker.SceneObject.Rotation + 90 + Dice.Spread(SlashTilt)
                );
        }
    }
}

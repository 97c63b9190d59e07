namespace Undermaw;

/// <summary>What both of Radarive's forms do alike: the kick's blow, and clearing away what a pattern left standing.</summary>
public static class RadariveForms
{
    private const float KickDamage = 30;
    private static readonly Vector2 KickLift = new(0, 6);

    /// <summary>The kick lands on the hero's side in a box ahead of her, and throws them upwards.</summary>
    public static void Kick(BossBasic radarive, AudioClip? clip, Vector2 offset, Vector2 size)
    {
        SoundManager.PlayFX(clip);
        var centre = radarive.Position + new Vector2(offset.X * radarive.GetDirection(), offset.Y);
        foreach (var collider in Physics.OverlapBox(centre, size, 0, GameLayers.Player).ToArray())
        {
            collider
                .Get<Creature>()
                ?.Hit(
                    radarive._creature,
                    KickDamage,
                    KickLift,
                    radarive.Position,
                    "",
                    ForceMode.Impulse,
                    Creature.HitType.MELEE,
                    Creature.HitData.AttackFromType.NONE
                );
        }
    }

    public static void DestroyAll<T>(List<T> made)
        where T : Component
    {
        foreach (var thing in made)
            thing.OrNull()?.SceneObject.Destroy();
        made.Clear();
    }
}

namespace Undermaw;

/// <summary>
/// The fighters whom the camera keeps in the clear part of the view beside the party: every boss while its object is
/// out, also before its fight and through its death, and every elite while it lives.
/// </summary>
public static class Headliners
{
    /// <summary>Less opaque than this, a body is not on show: a boss between two places of a blink.</summary>
    private const float LeastShownAlpha = 0.05f;

    private static readonly PerGame<List<Creature>> all = new(() => []);

    public static void Add(Creature? fighter)
    {
        if (fighter != null && !all.Value.Contains(fighter))
            all.Value.Add(fighter);
    }

    public static void Remove(Creature? fighter)
    {
        if (fighter != null)
            all.Value.Remove(fighter);
    }

    /// <summary>Adds the world rectangles of the bodies on show now.</summary>
    public static void GatherBodies(List<Rect> bodies)
    {
        foreach (var fighter in all.Value)
        {
            if (fighter == null || !fighter.SceneObject.IsActive)
                continue;
            if (fighter.isDie && fighter.creatureType != Creature.CreatureType.BOSS)
                continue;
            if (fighter.Get<SpriteRenderer>() is { IsRunning: true, sprite: not null } body && body.color.A > LeastShownAlpha)
                bodies.Add(body.Bounds);
        }
    }
}

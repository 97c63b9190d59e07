namespace Undermaw;

/// <summary>
/// The ordinary foes whom the camera keeps in the clear part of the view beside the bosses and elites: each awake foe
/// that is winding up an attack, or holds or has just loosed a shot, at the hero's side. A foe stays on the list for a
/// moment after its attack, so that the view holds still through a volley rather than leaving between two shots.
/// </summary>
public static class Threats
{
    /// <summary>Seconds that a foe stays framed after it last wound up or fired.</summary>
    public const float Linger = 1;

    /// <summary>A loosed shot younger than this, in seconds, still tells where it came from.</summary>
    private const float FreshShot = 0.75f;

    /// <summary>The nearest so many are framed; more than that at once could never all be shown.</summary>
    public const int MostFramed = 4;

    private static readonly PerGame<Dictionary<Creature, float>> lastSeen = new(() => []);
    private static readonly PerGame<List<(float Distance, Rect Body)>> found = new(() => []);
    private static readonly PerGame<List<Creature>> gone = new(() => []);
    private static readonly PerGame<HashSet<Creature>> awake = new(() => []);

    /// <summary>Whether a foe is winding up or firing at the hero's side now, or did so a moment ago.</summary>
    public static bool IsThreatening(Creature foe) =>
        lastSeen.Value.TryGetValue(foe, out var at) && Clock.Time - at <= Linger;

    /// <summary>Adds the world rectangles of the threatening foes nearest the hero, up to <see cref="MostFramed"/>.</summary>
    public static void GatherBodies(List<Rect> bodies, Vector2 hero)
    {
        Update();
        var near = found.Value;
        near.Clear();
        foreach (var (foe, at) in lastSeen.Value)
        {
            if (Clock.Time - at > Linger || !IsShown(foe) || Headliners.Has(foe))
                continue;
            if (Headliners.PictureOf(foe).OrNull() is { } body && Headliners.DrawnBounds(body) is { } drawn)
                near.Add((Vector2.DistanceSquared(drawn.Center, hero), drawn));
        }
        near.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        for (var i = 0; i < near.Count && i < MostFramed; i++)
            bodies.Add(near[i].Body);
    }

    /// <summary>Notes the foes that threaten in this step, and forgets those gone or long calm.</summary>
    private static void Update()
    {
        var seen = lastSeen.Value;
        var fighting = awake.Value;
        fighting.Clear();
        if (GameManager.Exists)
        {
            foreach (var foe in GameManager.Instance.enemies)
            {
                if (foe == null || foe.isDie || !foe.SceneObject.IsActive)
                    continue;
                if (foe.Get<EnemyAI_Basic>() is not { CurrentState: EnemyAI_Basic.State.COGNITION } ai)
                    continue;
                fighting.Add(foe);
                if (ai.IsWindingUp)
                    seen[foe] = Clock.Time;
            }
        }
        // Only a shot still held or just loosed tells of its shooter, and only of one that is awake; most are neither.
        if (fighting.Count > 0)
        {
            foreach (var bullet in Bullet.bullets)
            {
                if (bullet == null || bullet.HasEnded || (bullet.IsActivated && bullet.destroyTimer >= FreshShot))
                    continue;
                // A shot without an owner is in no one's name, and a destroyed owner is among none of the awake.
                var owner = bullet.Owner!;
                if (fighting.Contains(owner))
                    seen[owner] = Clock.Time;
            }
        }
        var forgotten = gone.Value;
        forgotten.Clear();
        foreach (var (foe, at) in seen)
        {
            if (foe == null || foe.isDie || Clock.Time - at > Linger)
                forgotten.Add(foe!);
        }
        foreach (var foe in forgotten)
            seen.Remove(foe);
    }

    private static bool IsShown(Creature foe) =>
        foe != null
        && !foe.isDie
        && foe.SceneObject.IsActive
        && Headliners.PictureOf(foe).OrNull() is { IsRunning: true };
}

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
    private static readonly PerGame<HashSet<Creature>> awake = new(() => new(ReferenceEqualityComparer.Instance));

    // Each foe's mind, as its object gives it, so that a step does not search every foe's components for it again.
    private static readonly PerGame<Dictionary<Creature, EnemyAI_Basic>> minds = new(() =>
        new(ReferenceEqualityComparer.Instance)
    );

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
            if (Clock.Time - at > Linger || ShownBody(foe) is not { } body || Headliners.Has(foe))
                continue;
            if (Headliners.DrawnBounds(body) is { } drawn)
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
        // Foes come and go, so the minds of those gone are let go of once they outnumber the living.
        var known = minds.Value;
        if (known.Count > 2 * (GameManager.Exists ? GameManager.Instance.enemies.Count : 0))
            known.Clear();
        if (GameManager.Exists)
        {
            foreach (var foe in GameManager.Instance.enemies)
            {
                if (foe == null || foe.isDie || !foe.SceneObject.IsActive)
                    continue;
                if (MindOf(known, foe) is not { CurrentState: EnemyAI_Basic.State.COGNITION } ai)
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
                // A shot without an owner is in no one's name, and asking that first is cheapest; a destroyed owner is
                // among none of the awake.
                var owner = bullet.Owner;
                if (ReferenceEquals(owner, null))
                    continue;
                if (bullet == null || bullet.HasEnded || (bullet.IsActivated && bullet.destroyTimer >= FreshShot))
                    continue;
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

    /// <summary>What <c>foe.Get&lt;EnemyAI_Basic&gt;()</c> gives, kept while that mind lasts.</summary>
    [ReturnsLive]
    private static EnemyAI_Basic? MindOf(Dictionary<Creature, EnemyAI_Basic> known, Creature foe)
    {
        if (known.TryGetValue(foe, out var mind) && !mind.IsDestroyed)
            return mind;
        mind = foe.Get<EnemyAI_Basic>();
        if (mind == null)
            known.Remove(foe);
        else
            known[foe] = mind;
        return mind;
    }

    /// <summary>The picture of a foe on show, or null.</summary>
    [ReturnsLive]
    private static SpriteRenderer? ShownBody(Creature foe) =>
        foe != null
        && !foe.isDie
        && foe.SceneObject.IsActive
        && Headliners.PictureOf(foe).OrNull() is { IsRunning: true } body
            ? body
            : null;
}

namespace Undermaw;

public partial class EnemyAI_Basic
{
    private static readonly PerGame<List<Collider>> cachedHits = new(() => []);

    /// <summary>How far inside the edge of the picture its middle must stand to count as seen.</summary>
    private const float InViewMargin = 0.5f;

    public CognitionType type;
    public float sightRange;
    public Vector2 sightBoxSize = Vector2.One;
    public Vector2 sightBoxOffset;
    public bool exBubbleOnCognition;
    public Vector2 exBubbleOffset = new(0, 1);
    public AudioClip? cognitionClip;

    /// <summary>Its picture, by which the players see it; none for a foe drawn in parts.</summary>
    private SpriteRenderer? body;

    public enum CognitionType
    {
        /// <summary>Senses all round, within <see cref="sightRange"/>.</summary>
        DISTANCE_CHECK,

        /// <summary>Sees a box that turns with its facing.</summary>
        SIGHT_CHECK,
    }

    /// <summary>
    /// Whether the players see it. What they cannot see does not open an attack on them: a shot from beyond the edge of
    /// the screen, or from behind the display, could not be read before it landed. An ordinary foe is seen when most of
    /// its body is in the picture and clear of the display (<see cref="PlayersView"/>); a boss's or an elite's middle in
    /// the picture is enough, for the camera brings those into the clear itself.
    /// </summary>
    protected bool IsInView => IsMiddleInView() && (Headliners.Has(Creature) || SeenShare() >= PlayersView.SeenShare);

    /// <summary>
    /// Whether an ordinary foe has slipped out of sight, little more than half of it seen or less. An attack that it
    /// began in view, and whose shot comes due after that, is held: the players would see a shot come out of nowhere,
    /// and cannot see it held. A boss or an elite, whom the camera follows, never is.
    /// </summary>
    protected bool IsOutOfSight =>
        !Headliners.Has(Creature) && (!IsMiddleInView() || SeenShare() < PlayersView.OutOfSightShare);

    private bool IsMiddleInView() =>
        Camera.Main.OrNull() is not { } camera || camera.View.Grown(-InViewMargin).Contains(Creature.CenterPosition);

    /// <summary>What share of its picture the players see; all of a foe drawn in parts, which has none to judge by.</summary>
    private float SeenShare()
    {
        if (body == null)
            return 1;
        if (!body.IsRunning)
            return 0;
        return Headliners.DrawnBounds(body) is { } drawn ? PlayersView.Share(drawn) : 1;
    }

    /// <summary>The nearest living creature of the hero's side that it can sense.</summary>
    private Creature? Sense()
    {
        var hits = cachedHits.Value;
        if (type == CognitionType.DISTANCE_CHECK)
            Physics.OverlapCircle(Position, sightRange, GameLayers.Player, hits);
        else if (type == CognitionType.SIGHT_CHECK)
            Physics.OverlapBox(Ahead(sightBoxOffset), sightBoxSize, 0, GameLayers.Player, hits);
        else
            return null;

        Creature? nearest = null;
        foreach (var hit in hits)
        {
            if (hit.Get<Creature>() is not { isRealCreature: true, isDie: false } found)
                continue;
            if (nearest == null || DistanceTo(found) < DistanceTo(nearest))
                nearest = found;
        }
        return nearest;
    }

    private void RaiseAlarm()
    {
        SoundManager.PlayFX(cognitionClip);
        if (exBubbleOnCognition && Resources.Find<SceneObject>("FX/ExclamationBubble").OrNull() is { } bubble)
            Scene.Spawn(bubble, SceneObject).LocalPosition = exBubbleOffset;
    }
}

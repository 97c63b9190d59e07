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

    public enum CognitionType
    {
        /// <summary>Senses all round, within <see cref="sightRange"/>.</summary>
        DISTANCE_CHECK,

        /// <summary>Sees a box that turns with its facing.</summary>
        SIGHT_CHECK,
    }

    /// <summary>
    /// Whether it stands in the picture. What the players cannot see does not open an attack on them: a shot from
    /// beyond the edge of the screen could not be read before it landed.
    /// </summary>
    protected bool IsInView =>
        Camera.Main.OrNull() is not { } camera || camera.View.Grown(-InViewMargin).Contains(Creature.CenterPosition);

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

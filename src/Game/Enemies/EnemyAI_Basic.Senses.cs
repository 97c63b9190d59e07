namespace Undermaw;

public partial class EnemyAI_Basic
{
    private static readonly PerGame<List<Collider>> cachedHits = new(() => []);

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

/*
 * Stretches a sprite from the target to the demon on each tick. The last known place of each end
 * is kept, so the chain stays when one of them is gone and ends only when both are. RemoveChain
 * merely sets a flag, after which Tick shortens the chain towards the target and destroys it at
 * zero.
 */
namespace Undermaw;

/// <summary>The chain from a demon to its victim, which can be drawn in until it is gone.</summary>
public sealed class DemonChain : Component
{
    private const float ShortestRemoveTime = 0.1f;

    public required SpriteRenderer spriteRenderer;
    public SceneObject? removeFxPrefab;
    public Timer removeFxTimer = new(0.1f);
    public float removeTime = 1.2f;
    public bool changeChainSize = true;
    public Creature? demon;
    public Creature? target;

    private bool removeActive;
    private float removeRatio = 1;
    private Vector2 demonPosition;
    private Vector2 targetPosition;

    public void RemoveChain() => removeActive = true;

    protected override void Tick()
    {
        if (demon == null && target == null)
            SceneObject.Destroy();
        if (demon != null)
            demonPosition = demon.CenterPosition;
        if (target != null)
            targetPosition = target.CenterPosition;

        var span = demonPosition - targetPosition;
        Position = targetPosition;
        SceneObject.Rotation = span.GetAngle();
        if (removeActive)
            Retract(span);
        spriteRenderer.size.Y = span.Length() * (changeChainSize ? removeRatio : 1);
    }

    private void Retract(Vector2 span)
    {
        // With a removeTime of 1.2, a tick of 0.06 seconds takes off 0.05. The lower bound
        // prevents a division by zero.
        removeRatio = Maths.MoveTowards(removeRatio, 0, Clock.Delta / MathF.Max(removeTime, ShortestRemoveTime));
        // The effect appears at the receding end.
        if (removeFxTimer.Update(Clock.Delta) && removeFxPrefab != null)
            Scene.Spawn(removeFxPrefab, targetPosition + span * removeRatio, rotation: 0);
        if (removeRatio <= 0)
            SceneObject.Destroy();
    }
}

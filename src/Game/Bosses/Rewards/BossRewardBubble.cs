namespace Undermaw;

/// <summary>One of the rewards that a boss chest offers.</summary>
// TODO: the flight, the rewards and their kinds.
public class BossRewardBubble : InteractiveObject
{
    public virtual void Initialize(Vector2 fromPosition, Vector2 toPosition, Action onInteractive) => Position = toPosition;

    public void Destroy() => SceneObject.Destroy();
}

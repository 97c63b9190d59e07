/*
 * Plays a queue of text keys: Tick reveals the current message letter by letter, holds it until
 * closeTimer fires, then takes the next, and the bubble is destroyed once the queue is empty. Each
 * frame also lifts it, from its first position or from the object that it follows. Without a
 * target it must be placed before Initialize, which records the position as the base of the drift.
 */
namespace Undermaw;

/// <summary>A speech bubble that types its messages in turn, drifting upwards, and then is gone.</summary>
public sealed class UI_WorldDialogue : Component
{
    private const float SlowDownSeconds = 1.5f;

    public required Text text;

    /// <summary>The height from which the drift slows down.</summary>
    public float moveLimit = 0.4f;

    public float moveSpeed = 0.1f;

    private readonly Queue<string> messageKeys = new();
    private Timer wordAppearTimer = new();
    private Timer closeTimer = new();
    private SceneObject? followTarget;
    /// <summary>
    /// Kept apart from followTarget to tell a bubble whose target has gone, which is destroyed,
    /// from one that never had any.
    /// </summary>
    private bool activeFollow;
    private Vector2 followOffset;
    private Vector2 firstPosition;
    private float curMoveSpeed;
    private float slowedFor;
    private float drift;

    /// <param name="appearTime">Seconds for each letter.</param>
    /// <param name="closeTime">Seconds for which a complete message stays.</param>
    public void Initialize(
        string[] messageKeys,
        float appearTime,
        float closeTime,
        SceneObject? followTarget,
        Vector2 offset
    )
    {
        foreach (var key in messageKeys)
            this.messageKeys.Enqueue(key);
        (this.followTarget, activeFollow, followOffset, firstPosition) = (
            followTarget,
            followTarget != null,
            offset,
            Position
        );
        (wordAppearTimer, closeTimer) = (new Timer(appearTime), new Timer(closeTime));
        ShowNextMessage();
    }

    protected override void Tick()
    {
        if (text.visibleCharacters >= text.CharacterCount)
        {
            if (closeTimer.Update(Clock.Delta))
                ShowNextMessage();
        }
        else if (wordAppearTimer.Update(Clock.Delta))
        {
            text.visibleCharacters++;
        }
        Drift();
    }

    /// <summary>
    /// Each message starts again from the base height at full speed. With no keys at all, the call
    /// from Initialize already destroys the bubble.
    /// </summary>
    private void ShowNextMessage()
    {
        if (!messageKeys.TryDequeue(out var key))
        {
            SceneObject.Destroy();
            return;
        }
        (text.text, text.visibleCharacters) = (I._(key), 0);
        (curMoveSpeed, slowedFor, drift) = (moveSpeed, 0, 0);
    }

    /// <summary>
    /// At the default speed of 0.1 the limit of 0.4 is reached after about 4 seconds. From there
    /// each frame multiplies the speed by a shrinking factor, which is zero once slowedFor reaches
    /// 1.5.
    /// </summary>
    private void Drift()
    {
        if (drift >= moveLimit)
        {
            slowedFor += Clock.Delta;
            curMoveSpeed *= 1 - Maths.Clamp01(slowedFor / SlowDownSeconds);
        }
        drift += curMoveSpeed * Clock.Delta;
        if (!activeFollow)
            Position = firstPosition + Vector2.Up * drift;
        else if (followTarget != null && followTarget.IsActive)
            Position = followTarget.Position + followOffset + Vector2.Up * drift;
        else
            SceneObject.Destroy();
    }
}

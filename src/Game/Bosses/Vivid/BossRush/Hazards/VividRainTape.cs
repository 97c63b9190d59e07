namespace Undermaw;

/// <summary>
/// A strip of tape that she hangs in the air: it rises a little, hangs for a moment, then drops like a blade to the
/// floor and sticks there, hurting from the moment it falls.
/// </summary>
public sealed class VividRainTape : Component
{
    private const string InactivateTrigger = "Inactivate";
    private const float LandingShake = 0.1f;

    public Spike? spike;
    public Timer dropDelayTimer = new(0.5f, resetOnTime: false, activeOnce: false);
    public float dropSpeed = 5;
    public float moveUpSpeed = 1;
    public float moveUpDistance = 1.5f;
    public float moveUp;
    public float dropEndPos;
    public float bobPower = 0.1f;

    /// <summary>How long a landed tape stays; its animation removes it.</summary>
    public float destroyDelay;
    public float dropSpeedMult = 1;
    public Animator? animator;

    public bool IsDrop { get; private set; }
    public bool IsActive { get; private set; }

    /// <summary>Lets it fall to <paramref name="dropEndPos"/>, <paramref name="mult"/> times as fast. A tape already on its way ignores this.</summary>
    public void Drop(float dropEndPos, float mult)
    {
        if (IsActive)
            return;
        this.dropEndPos = dropEndPos;
        IsActive = true;
        dropSpeedMult = mult;
    }

    public void SetCameraShake(float bobPower) => this.bobPower = bobPower;

    protected override void Created()
    {
        if (animator == null)
            animator = Get<Animator>();
        spike.OrNull()?.Inactivate();
    }

    protected override void Tick()
    {
        if (!IsActive)
            return;
        if (!IsDrop)
        {
            Rise();
            return;
        }
        if (Position.Y <= dropEndPos)
            return;
        var y = Position.Y - dropSpeed * dropSpeedMult * Clock.Delta;
        if (y > dropEndPos)
        {
            Position = new Vector2(Position.X, y);
            return;
        }
        Position = new Vector2(Position.X, dropEndPos);
        GameCamera.Shake(LandingShake, bobPower);
        animator.OrNull()?.SetTrigger(InactivateTrigger);
    }

    private void Rise()
    {
        if (moveUp < moveUpDistance)
        {
            var step = MathF.Min(moveUpSpeed * Clock.Delta, moveUpDistance - moveUp);
            Position += new Vector2(0, step);
            moveUp += step;
            return;
        }
        moveUp = moveUpDistance;
        if (!dropDelayTimer.Update(Clock.Delta))
            return;
        spike.OrNull()?.Activate();
        IsDrop = true;
    }
}

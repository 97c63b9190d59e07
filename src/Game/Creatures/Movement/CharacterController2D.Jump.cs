namespace Undermaw;

public sealed partial class CharacterController2D
{
    private const float HeldJumpGravity = 0.5f;

    public float jumpVelocity = 14;

    /// <summary>Jumps allowed before it lands again: 2 gives one in the air.</summary>
    public int jumpCount = 1;

    /// <summary>For how many seconds holding the button lightens a jump.</summary>
    public float maxJumpTime = 0.5f;

    /// <summary>Lets it still jump for a moment after walking off a ledge.</summary>
    public bool useCoyoteTime;
    public Timer coyteTimer = new(0.25f);

    [Transient]
    public int currentJumpCount;

    public Action? beginJumpDelegate;

    /// <summary>Raised in every frame in which the button is held during a jump.</summary>
    public Action? jumpPressingDelegate;

    /// <summary>Raised in every frame off the ground.</summary>
    public Action? airbourneDelegate;

    /// <summary>It has landed.</summary>
    public Action? onGroundedDelegate;

    private float jumpTimer;
    private bool jumpPressed;

    /// <summary>Raised by every call of <see cref="Jump"/>, even one that is refused.</summary>
    public event Action? OnRequestJump;

    public bool IsExceedJumpCount => currentJumpCount >= jumpCount;
    public bool IsJumpTimeMax => jumpTimer >= maxJumpTime;

    public void Jump()
    {
        OnRequestJump?.Invoke();
        if (!canMove || !(IsOnFoot || (state == State.JUMP && !IsExceedJumpCount)))
            return;

        jumpTimer = 0;
        beginJumpDelegate?.Invoke();
        state = State.JUMP;
        currentJumpCount++;
        velocity.Y = jumpVelocity;
        ShowJump();
    }

    /// <summary>Call in every further frame in which the button is held: the jump goes higher.</summary>
    public void JumpPressed()
    {
        if (state != State.JUMP)
            return;

        jumpPressingDelegate?.Invoke();
        if (IsJumpTimeMax)
            return;
        jumpTimer += Clock.Delta;
        jumpPressed = true;
    }

    /// <summary>Drops through the one-way platform that it stands on.</summary>
    public void DownJump()
    {
        if (!canMove || !IsOnFoot || !_controller.collisions.belowOneWay)
            return;

        _controller.BeginDrop();
        // It leaves on purpose, so it gets no moment of grace.
        coyteTimer.Ratio = 1;
    }

    private void UpdateOnGround()
    {
        if (state == State.JUMP)
            Land();
        coyteTimer.Ratio = 0;
    }

    private void Land()
    {
        currentJumpCount = 0;
        state = State.IDLE;
        if (!IsFlyMode)
            SpawnAtFeet(landingFxPrefab);
        onGroundedDelegate?.Invoke();
    }

    private void UpdateInAir()
    {
        // Falling off a ledge uses up the jump from the ground.
        if (IsOnFoot && (!useCoyoteTime || coyteTimer.Update(Clock.Delta)))
        {
            currentJumpCount = 1;
            state = State.JUMP;
        }
        airbourneDelegate?.Invoke();
    }
}

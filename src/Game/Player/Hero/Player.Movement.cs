/*
 * Turns the player's input into walking, dropping through platforms and jumping, all carried out
 * by Motor. ReadMovement takes lastInput as it stands and reads the walk first, then the optional
 * held drop, then the jump button, and last the optional jump by pressing up.
 */
namespace Undermaw;

public sealed partial class Player
{
    private const float WalkDeadZone = 0.25f;
    private const float HeldDownTilt = -0.8f;

    // Degrees from straight up at which a jump becomes a drop. Thumbs on glass stray further.
    private const float DropAngle = 110;
    private const float TouchDropAngle = 130;

    private readonly Timer simpleDescendOnewayTimer = new(0.12f, resetOnTime: false, activeOnce: false);

    private bool IsOnPlatform => Motor._controller.collisions.belowOneWay;

    private void ReadMovement()
    {
        ReadWalk();
        if (Game.simpleDescendOneway)
            ReadHeldDrop();
        ReadJump();
        if (Game.wJump && !UsesStick)
            ReadUpAsJump();
    }

    private void ReadWalk()
    {
        // Flight takes the whole vector. On foot a stick gives full speed or none: a tilt of 0.2
        // gives 0, one of 0.6 gives 1. Other input replaces x alone.
        if (Motor.IsFlyMode || Motor.unstableFlyModeCount > 0)
            Motor.inputVelocity = lastInput;
        else if (UsesStick)
            Motor.inputVelocity = new Vector2(MathF.Abs(lastInput.X) > WalkDeadZone ? Maths.Sign(lastInput.X) : 0, 0);
        else
            Motor.inputVelocity.X = lastInput.X;
    }

    private void ReadHeldDrop()
    {
        // Letting go or leaving the platform starts the wait anew, so a brief flick down does not
        // drop him.
        if (lastInput.Y >= HeldDownTilt || !IsOnPlatform)
            simpleDescendOnewayTimer.SetTimer(0);
        else if (simpleDescendOnewayTimer.Update(Clock.Delta))
            Motor.DownJump();
    }

    private void ReadJump()
    {
        if (!Controls.Pressed("Jump"))
        {
            // A button that stays down reports itself on each read, apart from the press that
            // began the jump.
            if (Controls.Held("Jump"))
                Motor.JumpPressed();
            return;
        }
        // Straight right is 90 and straight down 180. At 120 the press is a drop with a stick or
        // keys, but still a jump on touch.
        var pointsDown = MathF.Abs(Utility2D.GetAngleFromVector(lastInput)) >= (UsesTouch ? TouchDropAngle : DropAngle);
        if (pointsDown && IsOnPlatform)
            Motor.DownJump();
        else
            Motor.Jump();
    }

    private void ReadUpAsJump()
    {
        var isReversed = Game.reverseMoveYAxis;
        if (isReversed ? Controls.PressedNegative("Vertical") : Controls.Pressed("Vertical"))
            Motor.Jump();
        else if (isReversed ? Controls.HeldNegative("Vertical") : Controls.Held("Vertical"))
            Motor.JumpPressed();
    }
}

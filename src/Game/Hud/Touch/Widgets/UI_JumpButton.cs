/*
 * Turns one button into jump, drop and dash, by what the motor still allows at the moment of the
 * press. ButtonDown picks the move; with mouseUpDash it may only begin the dash, which ButtonUp
 * then carries out in the direction held by that time. Meanwhile Tick reports the held button to
 * the motor and keeps the icon in step with the jumps left and the stick.
 */
namespace Undermaw;

/// <summary>Jumps; drops through a thin floor when the move stick points down; dashes once no jump is left.</summary>
public sealed class UI_JumpButton : Component
{
    // Degrees beyond the horizontal at which the stick points down: a thumb on glass strays less than a pad's stick.
    private const float TouchDownThreshold = 40;
    private const float PadDownThreshold = 20;
    private const float MoveDashTilt = 0.4f;
    private const float AimDashTilt = 0.4f;
    private const float MoveFallbackTilt = 0.5f;
    private const float ShortestDirection = 0.00001f;

    public required Image whiteImage;
    public required Image blackImage;
    public required Sprite white_Up;
    public required Sprite black_Up;
    public required Sprite white_Down;
    public required Sprite black_Down;
    public required Sprite white_Dash;
    public required Sprite blakc_Dash;
    public bool isPress;

    private static bool DashesWhenOutOfJumps =>
        TouchControllerManager.Exists && TouchControllerManager.Instance.isJumpButtonDashActive;

    /// <summary>Whether the move input points down, by more than the threshold past the horizontal.</summary>
    public static bool PointsDown(Vector2 input, float threshold) =>
        MathF.Abs(Utility2D.GetAngleFromVector(input)) - 90 >= threshold;

    public void ButtonDown()
    {
        // Set ahead of the checks, so a press that is refused, such as one made while stunned,
        // still counts as held and Tick goes on reporting it.
        isPress = true;
        var player = Party.Hero;
        if (player == null || player._creature.isDie || !player.CanControl)
            return;
        var motor = player._characterController2D;
        if (motor.state == CharacterController2D.State.STUN)
            return;
        if (!motor.IsExceedJumpCount)
        {
            // The angle is 90 at the horizontal and 180 straight down, so a finger must reach 130
            // and a pad's stick 110.
            var threshold = UI_Cursor.UsesTouch ? TouchDownThreshold : PadDownThreshold;
            if (PointsDown(player.lastInput, threshold) && motor._controller.collisions.belowOneWay)
                motor.DownJump();
            else
                motor.Jump();
        }
        else if (DashesWhenOutOfJumps)
        {
            if (player.mouseUpDash && motor.ramainingDashCount >= 1)
                player.StartMouseUpDash();
            else
                Dash();
        }
    }

    public void ButtonUp()
    {
        isPress = false;
        var player = Party.Hero;
        if (player == null || !player.mouseUpDash_Start)
            return;
        player.EndMouseUpDash();
        Dash();
    }

    public void Dash()
    {
        var player = Party.Hero;
        if (player == null)
            return;
        var hand = player.CurrentMainHand;
        var mainAim = hand != null ? Utility2D.GetVectorFromAngle(hand.angle) : Vector2.Zero;
        Vector2 direction;
        // With dash_MoveDir the aim stick is ignored; without it, the aim stick comes first and
        // the move stick must tilt further. A move input of 0.45 with the aim stick at rest gives
        // the stick's direction in the first case, but the main hand's aim in the second.
        if (GameManager.Instance.dash_MoveDir)
            direction = player.lastInput.Length() > MoveDashTilt ? player.lastInput : mainAim;
        else if (player.lastSubInput.Length() > AimDashTilt)
            direction = player.lastSubInput;
        else
            direction = player.lastInput.Length() > MoveFallbackTilt ? player.lastInput : mainAim;
        // Only the direction counts, not the tilt; a vector too short to have one, as with no hand
        // and no input, stays zero.
        direction = direction.Length() > ShortestDirection ? direction.Normalized() : Vector2.Zero;
        player._characterController2D.Dash(direction);
    }

    protected override void Tick()
    {
        var player = Party.Hero;
        if (player == null)
            return;
        var motor = player._characterController2D;
        if (isPress)
            motor.JumpPressed();
        // In the air the icon stays as it was while jumps remain or the button is held.
        if (motor.IsExceedJumpCount && !isPress && DashesWhenOutOfJumps)
            Show(white_Dash, blakc_Dash);
        else if (motor.IsGrounded)
        {
            var dropsThrough =
                PointsDown(player.lastInput, TouchDownThreshold) && motor._controller.collisions.belowOneWay;
            if (dropsThrough)
                Show(white_Down, black_Down);
            else
                Show(white_Up, black_Up);
        }
    }

    private void Show(Sprite white, Sprite black)
    {
        whiteImage.sprite = white;
        blackImage.sprite = black;
    }
}

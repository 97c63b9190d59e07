/*
 * Turns the sticks or the pointer into a point in the world, then turns the hero and his hands
 * towards it. Aim asks the stick first and the mouse second; if neither answers, the hands stay as
 * they are and the caller gets a point along the held direction. The stick's answer depends on
 * lastInput, so that must be read earlier in the frame.
 */
namespace Undermaw;

public sealed partial class Player
{
    private const float AimDeadZone = 0.3f;

    protected override bool AimsOnlyByMoveStick => CurrentMainHand != null && CurrentMainHand.aimOnlyMoveStick;

    /// <summary>On the hero's middle line, at the height of his weapon.</summary>
    private Vector2 AimOrigin => CurrentMainHand != null ? Position with { Y = CurrentMainHand.Position.Y } : Position;

    /// <returns>The point aimed at.</returns>
    private Vector2 Aim(Vector2 aim)
    {
        if (currentTargetUI != null)
            UpdateTarget(currentTargetUI, aim);
        if ((StickAimPoint(aim) ?? MouseAimPoint()) is not { } point)
            return AimOrigin + HeldDirection;
        AimAt(point);
        return point;
    }

    /// <summary>Where the weapon still points when nothing aims it.</summary>
    private Vector2 HeldDirection =>
        CurrentMainHand != null ? Utility2D.GetVectorFromAngle(CurrentMainHand.angle) : new Vector2(Motor.Direction, 0);

    private static Vector2? MouseAimPoint() =>
        UsesMouse && Camera.Main != null ? Camera.Main.ScreenToWorld(Input.Pointer) : null;

    private Vector2? StickAimPoint(Vector2 aim)
    {
        // This threshold is lower than AimDeadZone: a tilt of 0.25 counts here, yet PointAlong
        // still gives null for it.
        var isTilted = aim.Length() > HandAimDeadZone || (!Game.allowMouseAim && lastInput.Length() > HandAimDeadZone);
        if (!UsesStick && !isTilted)
            return null;
        if (AimsOnlyByMoveStick)
            return PointAlong(lastInput);
        if (IsLockedOn)
            return currentTargetUI!.Position;
        var point = PointAlong(aim);
        // The search has to run before CurrentTarget is read below, so that a target found now is
        // aimed at in this same frame.
        if (point != null && Game.joystickAimSupport == AimAssist)
            Target(TargetSearch.NearestInCone(Position, aim, Game.aimSupportMinAngle));
        return Game.joystickAimSupport != NoAimSupport && CurrentTarget != null ? CurrentTarget.CenterPosition : point;
    }

    /// <summary>
    /// Normalizing makes the point lie one unit away however far the stick is tilted, so only its
    /// direction counts.
    /// </summary>
    private Vector2? PointAlong(Vector2 stick) => stick.Length() >= AimDeadZone ? AimOrigin + stick.Normalized() : null;

    private void AimAt(Vector2 point)
    {
        var hand = CurrentMainHand;
        if (hand == null || !(hand.fixAngleOnAttack && hand.IsAttacking()))
        {
            // Straight above or below there is no side to face, so the hero keeps the one he had.
            if (point.X != Position.X)
                SceneObject.LocalScale = SceneObject.LocalScale with { X = Maths.Sign(point.X - Position.X) };
            hand.OrNull()?.SetAttackPosition(point);
        }
        CurrentOffHand.OrNull()?.SetAttackPosition(point);
    }
}

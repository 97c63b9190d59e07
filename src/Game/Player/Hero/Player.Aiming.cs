namespace Undermaw;

public sealed partial class Player
{
    private const float AimDeadZone = 0.3f;

    // The values of the "aim support" setting.
    private const int NoAimSupport = 0;
    private const int AimAssist = 1;
    private const int AutomaticTargeting = 2;

    public Creature? CurrentTarget => currentTargetUI.OrNull()?.Target.OrNull();

    private bool IsLockedOn => CurrentTarget != null && currentTargetUI!.LockedOn;
    private bool AimsOnlyByMoveStick => CurrentMainHand != null && CurrentMainHand.aimOnlyMoveStick;

    /// <summary>On the hero's middle line, at the height of his weapon.</summary>
    private Vector2 AimOrigin => CurrentMainHand != null ? Position with { Y = CurrentMainHand.Position.Y } : Position;

    public static bool IsTheEnemyInCameraArea(Creature? enemy) => TargetSearch.IsInView(enemy);

    /// <summary>Targets the nearest enemy in view. With none there, the target stays.</summary>
    public void AutoFindTarget()
    {
        if (!AimsOnlyByMoveStick)
            Target(TargetSearch.Nearest(_creature.CenterPosition));
    }

    /// <summary>Moves the lock to the next enemy in the stick's direction.</summary>
    public void ChangeTargetBySubInput(Vector2 subInput)
    {
        var next = CurrentTarget != null ? TargetSearch.NextFrom(CurrentTarget, subInput) : null;
        if (next == null)
            return;
        currentTargetUI!.SetLockOn(true);
        currentTargetUI.ChangeTargetWhileLockedOn(next);
    }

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
        var isTilted = aim.Length() > HandAimDeadZone || (!Game.allowMouseAim && lastInput.Length() > HandAimDeadZone);
        if (!UsesStick && !isTilted)
            return null;
        if (AimsOnlyByMoveStick)
            return PointAlong(lastInput);
        if (IsLockedOn)
            return currentTargetUI!.Position;
        var point = PointAlong(aim);
        if (point != null && Game.joystickAimSupport == AimAssist)
            Target(TargetSearch.NearestInCone(Position, aim, Game.aimSupportMinAngle));
        return Game.joystickAimSupport != NoAimSupport && CurrentTarget != null ? CurrentTarget.CenterPosition : point;
    }

    private Vector2? PointAlong(Vector2 stick) => stick.Length() >= AimDeadZone ? AimOrigin + stick.Normalized() : null;

    private void AimAt(Vector2 point)
    {
        var hand = CurrentMainHand;
        if (hand == null || !(hand.fixAngleOnAttack && hand.IsAttacking()))
        {
            if (point.X != Position.X)
                SceneObject.LocalScale = SceneObject.LocalScale with { X = Maths.Sign(point.X - Position.X) };
            hand.OrNull()?.SetAttackPosition(point);
        }
        CurrentOffHand.OrNull()?.SetAttackPosition(point);
    }

    private void UpdateTarget(UI_TargetSelector selector, Vector2 aim)
    {
        if (Controls.Pressed("LockOn"))
            selector.ToggleLockOn();
        if (Game.joystickAimSupport == AutomaticTargeting)
            AutoFindTarget();
        var isFlicked = Controls.PressedEitherWay("SubHorizontal") || Controls.PressedEitherWay("SubVertical");
        if (Game.joystickAimSupport != NoAimSupport && IsLockedOn && isFlicked)
            ChangeTargetBySubInput(aim);

        var mustLetGo = AimsOnlyByMoveStick || (CurrentTarget != null && !IsTheEnemyInCameraArea(CurrentTarget));
        if (mustLetGo)
            selector.SetLockOn(false);
        if (mustLetGo || Game.joystickAimSupport != AutomaticTargeting)
            selector.SetTarget(null);
    }

    private void Target(Creature? enemy)
    {
        if (enemy != null)
            currentTargetUI.OrNull()?.SetTarget(enemy);
    }
}

/*
 * Turns touches into jumps and lock-ons. Touching the move stick records where the finger began
 * and arms the check, WatchStickJump compares the finger's upward travel with
 * moveJoystickJumpDistance, and lifting the finger disarms it and readies the next first jump.
 * LockOnByTouch works apart from this: it takes new touches outside the control corners and looks
 * for an enemy beneath them. The floating and the fixed stick share the same start point and
 * flags, so only the active one is read.
 */
namespace Undermaw;

public sealed partial class TouchControllerManager
{
    private const float JumpGuideRest = 0.5f;
    /// <summary>
    /// Alpha per second: the guide goes from 0.5 to 1 in 0.125 s.
    /// </summary>
    private const float JumpGuideSpeed = 4;
    private const float LockOnRadius = 0.5f;

    // Touches in the corners belong to the move stick (bottom left) and the buttons (bottom right), not to lock-on.
    private const float MoveStickCorner = 0.27f;
    private const float ButtonCorner = 0.375f;

    private TouchJoystick ActiveMoveStick => isFixedPositionDPad ? moveJoystick_FixedPosition : moveJoystick;

    /// <summary>A finger came down on either move stick.</summary>
    public void OnTouchStarted_MainStick()
    {
        // With the stick jump off the check stays unarmed, so WatchStickJump returns at once and
        // the guides are not lit.
        if (!isMoveStickJumpActive)
            return;
        isCheckMoveStickJump = true;
        if (TouchJoystick.FingerAt(ActiveMoveStick.PointerId) is { } position)
            moveStickStartPoint = position;
        jumpGuideCanvasGroup.alpha = jumpGuideCanvasGroup_FixedPosition.alpha = JumpGuideRest;
    }

    public void OnTouchEnded_MainStick()
    {
        isCheckMoveStickJump = false;
        // Makes the next crossing of the distance count as a first jump again.
        isOnlyJumpInput = true;
        jumpGuideCanvasGroup.alpha = jumpGuideCanvasGroup_FixedPosition.alpha = 0;
    }

    /// <summary>Whether any panel is open, by the touch controls' own list.</summary>
    public bool GetUIOpened()
    {
        if (!UIManager.Exists)
            return false;
        var ui = UIManager.Instance;
        if (ui.npcDialogue.IsOpened() || (ui.firstTutorialPopup != null && ui.firstTutorialPopup.IsOpened()))
            return true;
        // On the stack: this is asked every step.
        ReadOnlySpan<UI_PanelControl?> panels =
        [
            ui.inventoryPanel,
            ui.pausePanel,
            ui.bankPanel,
            ui.shopPanel,
            ui.abilityPanel,
            ui.buildPanel,
            ui.resultPanel,
            ui.upgradeSuccessPanel,
            ui.optionPanel,
            ui.optionPanel_Mobile,
            ui.builcCompletePanel,
            ui.itemListPanel,
            ui.costumePanel,
            ui.soulShopPanel,
            ui.foodBuffPanel,
            ui.selectControllerPanel,
            ui.altarPanel,
            ui.unlockItemPanel,
            ui.heroPointPanel,
            ui.quickStartPanel,
            ui.anvilPanel,
            ui.mysticForgePanel,
            ui.statusPanel,
            ui.mapPanel,
            ui.mobileGuide,
            ui.bossRushStageResultPanel,
            ui.bossRushResultPanel,
            ui.touchUICustomPanel,
            ui.testGetItemPanel,
            ui.hardModePanel,
        ];
        // Null entries are skipped. A panel missing from the list counts as closed, and the stick
        // would go on jumping beneath it.
        foreach (var panel in panels)
        {
            if (panel != null && panel.IsOpened())
                return true;
        }
        return false;
    }

    private void WatchStickJump(Player player)
    {
        var stick = ActiveMoveStick;
        if (
            !isCheckMoveStickJump
            || GetUIOpened()
            || !UI_Cursor.UsesTouch
            || !activated
            || !player.CanControl
            || stick.PointerId == TouchJoystick.NoPointer
            || TouchJoystick.FingerAt(stick.PointerId) is not { } position
        )
            return;
        // Pixels become canvas units, so the distance feels alike at any resolution: 270 px up on
        // a 1080 px high screen with a canvas 180 high is 270 / 1080 x 180 = 45, the default
        // distance.
        var travel = (position.Y - moveStickStartPoint.Y) / Screen.Size.Y * canvasSize.Y;
        var motor = player._characterController2D;
        if (travel >= moveJoystickJumpDistance)
        {
            // Testing one group is enough, since both guides are always given the same alpha.
            if (jumpGuideCanvasGroup.alpha < 1)
                FadeJumpGuides(1);
            if (isOnlyJumpInput)
            {
                // The first crossing calls Jump whatever state the motor is in; clearing the flag
                // sends later steps to the branches below.
                isOnlyJumpInput = false;
                JumpByStick(motor);
            }
            else if (motor.state == CharacterController2D.State.JUMP)
            {
                // Repeated on every step while the finger stays beyond the distance and the jump
                // lasts.
                motor.JumpPressed();
            }
            else if (
                motor.state is CharacterController2D.State.IDLE or CharacterController2D.State.RUN
                && motor.canMove
            )
            {
                // Back in IDLE or RUN with the finger still held up, the hero jumps again without
                // a new touch. The pattern covers both states before the &&, so canMove is
                // required for either.
                JumpByStick(motor);
            }
        }
        else if (jumpGuideCanvasGroup.alpha > JumpGuideRest)
        {
            // Sliding back only dims the guides; it does not ready a new first jump.
            FadeJumpGuides(JumpGuideRest);
        }
    }

    private void JumpByStick(CharacterController2D motor)
    {
        motor.Jump();
        jumpGuideAnimator.OrNull()?.SetTrigger("Jump");
        jumpGuideAnimator_FixedPosition.OrNull()?.SetTrigger("Jump");
    }

    private void FadeJumpGuides(float target)
    {
        var alpha = Maths.MoveTowards(jumpGuideCanvasGroup.alpha, target, JumpGuideSpeed * Clock.Delta);
        jumpGuideCanvasGroup.alpha = jumpGuideCanvasGroup_FixedPosition.alpha = alpha;
    }

    /// <summary>A touch that begins on an enemy, away from the controls' corners, locks on to it. Also over a panel.</summary>
    private void LockOnByTouch(Player player)
    {
        if (!activated || !onScreenTouchLockOn || Input.Touches.Count == 0)
            return;
        var camera = PlayerTracker.Instance._camera;
        if (camera == null)
            return;
        // The first new touch that finds an enemy decides, and later ones in the same step are
        // ignored.
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began || IsInControlCorner(touch.Position))
                continue;
            var enemy = EnemyAt(camera.ScreenToWorld(touch.Position));
            if (enemy == null)
                continue;
            var selector = player.currentTargetUI;
            if (selector == null)
                return;
            if (selector.LockedOn)
            {
                selector.ChangeTargetWhileLockedOn(enemy);
            }
            else
            {
                // The target is set before the lock, so that the lock applies to this enemy.
                selector.SetTarget(enemy);
                selector.SetLockOn(true);
            }
            return;
        }
    }

    private static bool IsInControlCorner(Vector2 position)
    {
        // Both corner radii are shares of the width, whatever the height: at 1920 px they are
        // 518.4 px on the left and 720 px on the right.
        var width = Screen.Size.X;
        return Vector2.Distance(position, Vector2.Zero) <= MoveStickCorner * width
            || Vector2.Distance(position, new Vector2(width, 0)) <= ButtonCorner * width;
    }

    private Creature? EnemyAt(Vector2 world)
    {
        // With no direction and no length the cast is a test of the circle around the point, which
        // forgives a touch slightly off the enemy.
        Physics.CircleCast(world, LockOnRadius, Vector2.Zero, 0, enemyLayer, hits);
        if (hits.Count == 0)
            return null;
        // Only the first hit is looked up, and it must be the enemy's own object. An enemy that is
        // dead, off camera or not targetable gives null.
        var struck = hits[0].Collider.SceneObject;
        foreach (var enemy in GameManager.Instance.enemies)
        {
            if (
                enemy != null
                && enemy.canBeTarget
                && !enemy.isDie
                && IsTheEnemyInCameraArea(enemy)
                && enemy.SceneObject == struck
            )
                return enemy;
        }
        return null;
    }
}

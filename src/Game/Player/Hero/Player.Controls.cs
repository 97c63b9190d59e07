using System.Diagnostics.CodeAnalysis;

namespace Undermaw;

public sealed partial class Player
{
    private const float HandAimDeadZone = 0.2f;
    private const float AimStickTakeover = 0.5f;

    /// <summary>The move stick, as of this frame.</summary>
    public Vector2 lastInput;

    /// <summary>The aim stick, as of this frame.</summary>
    public Vector2 lastSubInput;

    /// <summary>Whether the fire button is down.</summary>
    public bool attackInputState;

    /// <summary>Skills and magic objects set this while the weapon in hand must stay there.</summary>
    public bool lockSwap;

    public float swapTime = 0.33f;

    private float swapTimer;

    /// <summary>What the press of the use key now down will use when it comes up.</summary>
    private InteractiveObject? tapped;

    private static bool UsesStick => UI_Cursor.UsesPad;
    private static bool UsesTouch => UI_Cursor.UsesTouch;
    private static bool UsesMouse => Game.allowMouseAim && !UsesStick;
    private static bool IsPanelOpen => UIManager.Exists && UIManager.Instance.GUIOpened;
    private static bool IsMapOpen => UIManager.Exists && UIManager.Instance.mapPanel.IsOpened();
    private static bool IsFadingOut => ScreenFader.Exists && ScreenFader.Instance.GetFadeOutState();

    private void ObeyControls()
    {
        lastInput = ReadStick("Horizontal", "Vertical", Game.reverseMoveYAxis);
        if (Game.Paused)
            return;
        if (!IsFitToAct())
        {
            StandDown();
            return;
        }
        WatchForEscape();
        if (TryInteract())
            return;
        ReadWeaponSwap();
        if (IsPanelOpen)
        {
            StandDown();
            return;
        }
        ReadMovement();
        ReadCombat();
        ReloadInBackground();
        StayInSharedView();
        costumeEffect?.Reconsider();
    }

    /// <summary>The release of the dash button goes unheard from here on, so time must not stay slow for it.</summary>
    private void StandDown()
    {
        Pause();
        EndMouseUpDash();
    }

    private bool IsFitToAct()
    {
        if (IsFadingOut)
            return false;
        _interactiveObjectChecker.isActivated = CanControl;
        if (!CanControl)
            return false;
        if (!_creature.isDie)
            return Motor.state != CharacterController2D.State.STUN;
        GoHomeIfTheDogHasLeft();
        return false;
    }

    private Vector2 ReadStick(string horizontal, string vertical, bool reverseY)
    {
        var stick = Controls.Axes(horizontal, vertical);
        return reverseY ? stick with { Y = -stick.Y } : stick;
    }

    private bool TryInteract()
    {
        var usable = _interactiveObjectChecker.Current;
        if (usable != null && usable.StandsBy)
            return TryTap(usable);
        tapped = null;
        if (!Controls.Pressed("Interactive"))
            return false;
        if (usable == null && !IsPanelOpen)
            _interactiveObjectChecker.ExplainUnusedPress();
        if (!IsFreeToUse(usable) || IsTalkKey())
            return false;
        Use(usable);
        return true;
    }

    /// <summary>
    /// What keeps the hero company is armed by a press that nothing else took, and used when the key comes up again,
    /// unless it was held for long enough to open the quick start.
    /// </summary>
    private bool TryTap(InteractiveObject usable)
    {
        if (Controls.Pressed("Interactive"))
        {
            tapped = IsFreeToUse(usable) && !IsTalkKey() ? usable : null;
            return false;
        }
        if (!Controls.Released("Interactive") || tapped != usable)
            return false;
        tapped = null;
        var held = Controls.SincePressed("Interactive");
        if (!IsFreeToUse(usable) || (UIManager.Exists && UIManager.Instance.MeansQuickStart(held)))
            return false;
        Use(usable);
        return true;
    }

    private static bool IsFreeToUse([NotNullWhen(true)] InteractiveObject? usable) =>
        !IsPanelOpen && !ScreenFader.IsFading && usable != null && usable.TriggerCriteria();

    /// <summary>
    /// Asked only of a press: each one that a talk claims lengthens its rest. A scene's talk counts too, for the hero
    /// is put down beside the dog when the scene of his arrival ends.
    /// </summary>
    private static bool IsTalkKey() =>
        (UIManager.Exists && UIManager.Instance.npcDialogue.ClaimsTalkKey())
        || (CutSceneManager.Exists && CutSceneManager.Instance.uiManager.dialogue.ClaimsTalkKey());

    private void Use(InteractiveObject usable)
    {
        // A stun of no length breaks off whatever the hands are doing.
        _creature.beginStun?.Invoke();
        _creature.endStun?.Invoke();
        usable.Interactive(SceneObject);
    }

    private void ReadWeaponSwap()
    {
        var isBlockedByPanel = IsPanelOpen && !UIManager.Instance.inventoryPanel.IsOpened();
        if (lockSwap || IsMapOpen || isBlockedByPanel)
            return;
        swapTimer = MathF.Min(swapTimer + Clock.Delta, swapTime);
        var otherSetKey = activatedWeaponNum == 0 ? Key.Digit2 : Key.Digit1;
        if (swapTimer < swapTime || !(Controls.PressedEitherWay("SwapWeapon") || Input.Pressed(otherSetKey)))
            return;
        swapTimer = 0;
        SwapWeapon();
    }

    private void ReadCombat()
    {
        if (Controls.Pressed("Reload"))
            WithCurrentHands(static hand => hand.Reload(false));
        var aim = ReadAimStick();
        var aimPoint = Aim(aim);
        if (IsMapOpen)
            WithCurrentHands(static hand => hand.OnStop());
        ReadFire();
        UpdateAutoAttack();
        ReadDash(aim, aimPoint);
        if (Controls.Pressed("SkillQ"))
            UseSkill(SkillQ, aimPoint);
        if (Controls.Pressed("SkillE"))
            UseSkill(SkillE, aimPoint);
        ReadDoubleTapDash();
    }

    /// <summary>Without a mouse, the move stick aims whenever the aim stick is at rest.</summary>
    private Vector2 ReadAimStick()
    {
        lastSubInput = ReadStick("SubHorizontal", "SubVertical", Game.reverseAimYAxis);
        var aim = !UsesMouse && lastSubInput.Length() < AimStickTakeover ? lastInput : lastSubInput;
        var handAim =
            aim.Length() > HandAimDeadZone ? aim
            : lastInput.Length() > HandAimDeadZone ? lastInput
            : Vector2.Zero;
        CurrentMainHand.OrNull()?.subInput = handAim;
        CurrentOffHand.OrNull()?.subInput = handAim;
        return aim;
    }

    private void ReadFire()
    {
        if (UsesTouch)
            return;
        if (Controls.Pressed("Fire") && !IsMapOpen && !IsAutoAttack)
        {
            attackInputState = true;
            WithCurrentHands(static hand => hand.OnStart());
        }
        if (!Controls.Released("Fire"))
            return;
        if (IsAutoAttack)
        {
            WithCurrentHands(ReleaseCharge);
            return;
        }
        attackInputState = false;
        WithCurrentHands(static hand => hand.OnStop());
    }

    private static void ReleaseCharge(Character_Hand hand)
    {
        if (hand.GetInputType() == WeaponInputType.CHARGE && hand.IsAttacking())
            hand.OnStop();
    }

    private void UseSkill(int skill, Vector2 aimPoint)
    {
        if (CurrentMainHand != null && CurrentMainHand.HasSkill(skill))
            CurrentMainHand.UseSkill(skill, aimPoint);
        else if (CurrentOffHand != null && CurrentOffHand.HasSkill(skill))
            CurrentOffHand.UseSkill(skill, aimPoint);
    }

    private void OnBeginStun()
    {
        WithCurrentHands(static hand => hand.ApplyStun());
        attackInputState = false;
        AutoAttackEnd();
    }
}

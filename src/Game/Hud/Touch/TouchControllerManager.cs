namespace Undermaw;

/// <summary>
/// Runs the hero's on-screen touch controls: where each stands for the screen size, whether they show, pushing the move
/// stick up to jump, touching an enemy to lock on, and what the weapon display and skill buttons are bound to. The
/// sticks and buttons themselves feed the same actions as keys and pads, through the <see cref="TouchController"/>.
/// </summary>
public sealed partial class TouchControllerManager : Singleton<TouchControllerManager>
{
    /// <summary>The whole touch canvas; it fades with the screen.</summary>
    public required UiGroup canvasGroup;

    /// <summary>Parent of all touch controls; shown only while they may be used.</summary>
    public required SceneObject buttonPool;

    /// <summary>Held to a 16:9 width.</summary>
    public required UiRect limitedSizeAreaTransform;

    /// <summary>The full width inside the screen's safe area; holds the nine controls that the player can move.</summary>
    public required UiRect unlimitedSizeAreaTransform;

    public required SceneObject mapButton;
    public required SceneObject mapButton_coop;

    /// <summary>Stands over the object that the hero can use.</summary>
    public required SceneObject interactiveButton_Screen;

    public required SceneObject moveJoystickWrapper;
    public required SceneObject moveJoystickWrapper_FixedPosition;
    public required TouchJoystick moveJoystick;
    public required TouchJoystick moveJoystick_FixedPosition;
    public required UiGroup jumpGuideCanvasGroup;
    public required UiGroup jumpGuideCanvasGroup_FixedPosition;
    public Animator? jumpGuideAnimator;
    public Animator? jumpGuideAnimator_FixedPosition;
    public required UI_CurrentWeapon_Mobile currentWeapon;
    public required UI_SkillCooldown currentQSkill;
    public required UI_SkillCooldown currentESkill;
    public SceneObject? cheatButtons;
    public required SceneObject quickStartButton;

    public bool onRangeWeaponInputDealy = true;
    public bool onScreenTouchLockOn = true;

    /// <summary>Switched off by objects that ask a question, while it is up.</summary>
    public bool activated = true;

    /// <summary>The size of the touch canvas in interface units.</summary>
    public Vector2 canvasSize;
    public bool canQuickStart;
    public string defeatCountSaveKey = HeroSaveKeys.DefeatCountKey;
    public bool isFixedPositionDPad;

    public required UiRect fixedMoveJoystick;
    public required UiRect circle_JumpButton;
    public required UiRect circle_DashButton;
    public required UiRect reloadButton;
    public required UiRect lockOnButton;
    public required UiRect subJoystick;
    public required UiRect circle_skill_1_Button;
    public required UiRect circle_skill_2_Button;
    public required UiRect circle_swapWeaponButton;
    public required UiRect autoAttackStateWrapper;
    public required UiRect inventoryWrapper;

    /// <summary>The transparency of the controls.</summary>
    public required UiGroup buttonCanvasGroup;

    public string customUIKeyBase = LayoutKeyBase;
    public string customUIKey = "";
    public bool isInitialized;
    public bool isMoveStickJumpActive = true;
    public bool isJumpButtonDashActive = true;
    public bool isCheckMoveStickJump;
    public bool isOnlyJumpInput = true;
    public Vector2 moveStickStartPoint;
    public float moveJoystickJumpDistance = DefaultJumpDistance;
    public Player? curPlayer;

    private readonly List<RayHit> hits = new(1);
    private LayerMask enemyLayer;
    private TouchController touchController = null!;

    /// <summary>The controller that turns the sticks and buttons into actions.</summary>
    public TouchController Controller => touchController;

    public string GetCustomUIBaseKey() => customUIKeyBase;

    /// <summary>Shows one move stick or the other.</summary>
    public void ChangeDPadOption(bool fixedPositon)
    {
        isFixedPositionDPad = fixedPositon;
        moveJoystickWrapper_FixedPosition.SetActive(fixedPositon);
        moveJoystickWrapper.SetActive(!fixedPositon);
    }

    public void OnChangeTouchPadState(bool state) => touchController.IsOn = state;

    /// <summary>The reload button shows only while a hand in use has a magazine to fill.</summary>
    public void UpdateReloadButton()
    {
        var player = Party.Hero;
        if (player == null)
            return;
        reloadButton.SceneObject.SetActive(HasMagazine(player.CurrentMainHand) || HasMagazine(player.CurrentOffHand));
    }

    public void UpdateSkillButton()
    {
        var player = Party.Hero;
        if (player == null)
            return;
        var main = player.CurrentMainHand;
        var off = player.CurrentOffHand;
        Show(currentQSkill, main.OrNull()?.GetSkill(0));
        Show(currentESkill, off != null ? off.GetSkill(1) : main.OrNull()?.GetSkill(1));
    }

    public void ToggleAutoAttack()
    {
        var player = Party.Hero;
        if (player == null)
            return;
        if (player.CanAutoAttack)
            player.InactivateAutoAttack();
        else
            player.ActivateAutoAttack();
        Preferences.Set(AutoAttackKey, player.CanAutoAttack ? 1 : 0);
    }

    public void Activate2P()
    {
        mapButton.SetActive(false);
        mapButton_coop.SetActive(true);
    }

    public void Inactivate2P()
    {
        mapButton.SetActive(true);
        mapButton_coop.SetActive(false);
    }

    public void OpenQuickStartPanel() => UIManager.Instance.OpenQuickStartPanel();

    public void Cheat_PowerUp() => UIManager.Instance.Cheat_PowerUp();

    public void Cheat_AllKill() => UIManager.Instance.Cheat_AllKill();

    public void Cheat_OpenItemTestPanel() => UIManager.Instance.Cheat_OpenItemTestPanel();

    public void Cheat_Heal() => UIManager.Instance.Cheat_Heal();

    public void Cheat_GenerateAllBattleMap() => UIManager.Instance.Cheat_GenerateAllBattleMap();

    /// <summary>Whether the enemy's middle lies within the camera's view, or half a unit beyond it.</summary>
    public bool IsTheEnemyInCameraArea(Creature? enemy)
    {
        if (!PlayerTracker.Exists || enemy == null)
            return false;
        var camera = PlayerTracker.Instance._camera;
        if (camera == null)
            return false;
        var h = camera.orthographicSize;
        var w = h * Screen.Width / Screen.Height;
        var (at, centre) = (enemy.CenterPosition, camera.Position);
        return at.X >= centre.X - w - CameraAreaMargin
            && at.X <= centre.X + w + CameraAreaMargin
            && at.Y >= centre.Y - h - CameraAreaMargin
            && at.Y <= centre.Y + h + CameraAreaMargin;
    }

    protected override void Created()
    {
        touchController = Require<TouchController>();
        onRangeWeaponInputDealy = Preferences.GetInt(DeviceSettings.RangeWeaponInputDelay.Key, 0) == 1;
        onScreenTouchLockOn = Preferences.GetInt(DeviceSettings.ScreenTouchLockOn.Key, 1) == 1;
        ChangeDPadOption(Preferences.GetInt(DeviceSettings.DPadFixedPosition.Key, 0) == 1);
        enemyLayer = GameLayers.Enemy;
    }

    protected override void Enabled()
    {
        if (Exists && Instance != this)
            Instance.touchController.IsOn = false;
        ReplaceInstance();
        touchController.IsOn = UI_Cursor.UsesTouch;
        ApplySafeAreaPosition(Screen.SafeArea, unlimitedSizeAreaTransform);
        UpdateLimitedSizeArea();
        if (!isInitialized)
            Run(InitializeCoroutine());
        UpdateReloadButton();
        UpdateSkillButton();
    }

    protected override void Started()
    {
        if (cheatButtons != null)
            cheatButtons.SetActive(GameManager.Exists && GameManager.Instance.isTestMode);
        if (UI_Cursor.Exists)
            UI_Cursor.Instance.onChangeTouchPadState += OnChangeTouchPadState;
    }

    protected override void Destroyed()
    {
        if (UI_Cursor.Exists)
            UI_Cursor.Instance.onChangeTouchPadState -= OnChangeTouchPadState;
        if (curPlayer != null)
        {
            curPlayer.updateWeaponDelegate -= currentWeapon.OnUpdateWeapon;
            curPlayer.swapDelegate -= currentWeapon.OnSwapWeapon;
        }
        ReleaseInstance();
    }

    protected override void Tick()
    {
        FollowScreenSize();
        buttonPool.SetActive(!GetUIOpened() && UI_Cursor.UsesTouch && activated);
        if (ScreenFader.Exists)
            canvasGroup.alpha = 1 - ScreenFader.Instance.GetAlpha();
        UpdateQuickStart();
        var player = Party.Hero;
        if (!PlayerTracker.Exists || player == null)
            return;
        BindWeaponDisplay(player);
        inventoryWrapper.SceneObject.SetActive(!player._creature.IsOnBattle);
        autoAttackStateWrapper.SceneObject.SetActive(GameManager.Instance.joystickAimSupport == FullAimSupport);
        WatchStickJump(player);
        LockOnByTouch(player);
        PlaceInteractButton(player);
    }

    private static bool HasMagazine(Character_Hand? hand) =>
        hand != null && hand.GetMaxShots() > 0 && !hand.IsInfinityBullet;

    private static void Show(UI_SkillCooldown button, ActiveSkill? skill)
    {
        if (skill != null)
            button.Activate(skill);
        else
            button.Inactivate();
    }

    private void UpdateQuickStart()
    {
        var defeats = SaveManager.GetCurrent().GetValue(defeatCountSaveKey, 0);
        canQuickStart =
            UIManager.Exists
            && UIManager.Instance.canOpenQuickStartPanel
            && GameManager.Exists
            && !GameManager.Instance.inDungeon
            && (defeats >= QuickStartDefeats || GameManager.Instance.isTestMode);
        quickStartButton.SetActive(canQuickStart);
    }

    /// <summary>The handlers of an earlier hero stay; he is gone by then.</summary>
    private void BindWeaponDisplay(Player player)
    {
        if (player == curPlayer)
            return;
        player.updateWeaponDelegate += currentWeapon.OnUpdateWeapon;
        currentWeapon.OnUpdateWeapon(player.mainHands, player.offHands);
        player.swapDelegate += currentWeapon.OnSwapWeapon;
        currentWeapon.OnSwapWeapon(player.activatedWeaponNum);
        curPlayer = player;
    }

    private void PlaceInteractButton(Player player)
    {
        var usable = player._interactiveObjectChecker.Current;
        var camera = PlayerTracker.Instance._camera;
        interactiveButton_Screen.SetActive(usable != null && camera != null);
        if (usable != null && camera != null)
            interactiveButton_Screen.Position = camera.WorldToScreen(usable.Position);
    }
}

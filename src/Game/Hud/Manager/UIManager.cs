/*
 * Ties the display to whoever is being played. SetPlayer points the bars, level, weapons, status
 * sheet and panels at a hero, while ActivatePlayer2P and InactivatePlayer2P bring in the dog's
 * side and put it away. Created claims the single instance before it groups the panels and listens
 * for bosses. The panels are prepared both in Started and at the head of SetPlayer, so a hero may
 * be bound before Started has run. After that, Tick reads the hot keys, LateTick refreshes
 * guiOpened and the frame rate, and FocusChanged pauses or resumes the game.
 */
namespace Undermaw;

/// <summary>The long-lived root of the heads-up display and of every panel. This part binds the display to the party.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    /// <summary>All of the display that is not a panel.</summary>
    public required SceneObject rootWrapper;

    /// <summary>What boss banners and full-screen panels fade out.</summary>
    public required UiGroup bgUIGroup;
    public required UI_CreatureHPBar playerHPBar;
    public required UI_CreatureShieldBar playerShieldBar;
    public required Image regainBarImage;
    public required SceneObject dashBarParent;
    public required UI_ControllerDashBar dashBar;
    public required UI_LevelText levelText;
    public required Image expValueImage;
    public required UI_SoulIndicator soulIndicator;
    public required UI_TributeProgressBar tributeProgressBar;
    public required UI_CurrentWeapon currentWeapon;
    public required UI_ReloadBar reloadBar;
    public required UI_ReloadBar reloadBar_Off;
    public required UI_SkillCooldown qSkillCooldown;
    public required UI_SkillCooldown eSkillCooldown;
    public required UI_SkillCooldown dogSkillCooldown;
    public required SceneObject player2PInfo;
    public required UI_CreatureHPBar player2PHPBar;
    public required UI_CreatureShieldBar player2PShieldBar;
    public required UI_ControllerDashBar player2PdashBar;
    public required UI_CreatureHPBar bossHPBar;
    public required Text bossName;
    public required UI_MiniMap miniMap;
    public required UI_RescueInfo rescueInfo;
    public required UI_QuestTracker questTracker;
    public required UI_ConditionZone conditionZone;
    public required UI_AdditionalEffectsPanel additionalEffectsZone;
    public required UI_AdditionalEffectsPanel additionalEffectsZone_Mobile;
    public required UI_RedWarningOnHit redWarningOnHit;
    public required UI_RedWarningOnHit redWarningOnHit2P;
    public required SceneObject doorKeyGuide;
    public required SceneObject chestKeyGuide;

    /// <summary>Shown only in town.</summary>
    public required SceneObject townObject;
    public SceneObject? touchController;
    public SceneObject[] zedoraJournalImage = [];

    /// <summary>
    /// The hero whose delegates now hold the handlers of currentWeapon; null until the first
    /// binding. BindWeapons needs it to take them off again.
    /// </summary>
    private Player? boundPlayer;

    public UiGroup CanvasGroup => Require<UiGroup>();

    /// <summary>
    /// Acts on the group of the whole display, not on a single panel.
    /// </summary>
    public void MakeIgnoreMouse(bool ignore) => CanvasGroup.blocksPointer = !ignore;

    public void SetPlayer(Player player)
    {
        // Must come first, since the lines below already use the status, food and ability panels.
        PreparePanels();
        ShowEffectIcons(player);
        BindBars(player);
        BindLevel(player);
        BindWeapons(player);
        statusPanel.InitializeFoodZone(player);
        foodBuffPanel.hpBar.Initialize(player._creature);
        abilityPanel.OrNull()?.SetPlayer(player._ability);
        // The slot is set either way, so the skill of an earlier hero's dog does not stay on show
        // when the new hero has none.
        if (player.player2P != null)
            dogSkillCooldown.Activate(player.player2P.CurrentSkill);
        else
            dogSkillCooldown.Inactivate();
    }

    public void ActivatePlayer2P(Player_2P player2P)
    {
        player2PInfo.SetActive(true);
        player2PHPBar.Initialize(player2P._creature);
        player2PShieldBar.target = player2P._creature;
        player2PdashBar.SceneObject.SetActive(true);
        player2PdashBar.ReBuild(player2P._characterController2D);
        dogSkillCooldown.Activate(player2P.CurrentSkill);
        // While the dog is in play the icons stand in their ordinary zone, even on a touch screen;
        // InactivatePlayer2P sends them back.
        SwitchEffectIcons(isMobile: false);
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.Activate2P();
    }

    public void InactivatePlayer2P()
    {
        // Only hides the dog's bars. They stay tied to the old creature until ActivatePlayer2P
        // gives them a new one.
        player2PInfo.SetActive(false);
        dogSkillCooldown.Inactivate();
        SwitchEffectIcons(isMobile: true);
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.Inactivate2P();
    }

    /// <summary>Shows the boss bar, or hides it when there is no boss.</summary>
    public void SetBoss(Creature? boss, string name)
    {
        bossHPBar.SceneObject.SetActive(boss != null);
        bossHPBar.Initialize(boss);
        bossName.text = name;
    }

    public void SetPosition_DoorKeyGuide(Vector2 position) => UiRect.Of(doorKeyGuide).PinTo(position);

    public void SetPosition_ChestKeyGuide(Vector2 position) => UiRect.Of(chestKeyGuide).PinTo(position);

    /// <summary>Each player has one side of the screen; a hero without a dog has both.</summary>
    public void ActivateRedWarning(Color color, bool is2P)
    {
        if (!is2P)
            redWarningOnHit.Activate(color);
        if (is2P || Party.Dog == null)
            redWarningOnHit2P.Activate(color);
    }

    /// <summary>The zone in which owners make their effect icons.</summary>
    public UI_AdditionalEffectsPanel GetAdditionalEffectsZone() =>
        UI_Cursor.UsesTouch ? additionalEffectsZone_Mobile : additionalEffectsZone;

    /// <summary>
    /// The move to the touch zone happens only while touch is in use, but the move back is
    /// unconditional, so icons are still fetched if touch was given up in between.
    /// </summary>
    public void SwitchAdditionalEffectsZone(bool isMobile)
    {
        if (!isMobile)
            additionalEffectsZone.TakeIconsOf(additionalEffectsZone_Mobile);
        else if (UI_Cursor.UsesTouch)
            additionalEffectsZone_Mobile.TakeIconsOf(additionalEffectsZone);
    }

    /// <summary>Moves the effect icons to their touch places or back, and tells the status sheet.</summary>
    public void SwitchEffectIcons(bool isMobile)
    {
        SwitchAdditionalEffectsZone(isMobile);
        statusPanel.SwitchAdditionalEffectPanel(isMobile);
    }

    protected override void Created()
    {
        // A second copy that fails to claim the instance stops here, so it does not listen for
        // bosses beside the first.
        if (!ClaimInstance(keepAcrossScenes: true))
            return;
        GroupPanels();
        HearBosses(true);
    }

    /// <summary>
    /// Undoes the HearBosses(true) of Created.
    /// </summary>
    protected override void Destroyed() => HearBosses(false);

    protected override void Started()
    {
        PreparePanels();
        touchController.OrNull()?.SetActive(true);
    }

    protected override void Tick() => ReadHotKeys();

    protected override void LateTick()
    {
        // Worked out after the frame's ticks, so code that reads it in Tick gets the answer of the
        // frame before.
        guiOpened = GetGUIOpened();
        ShowFrameRate();
    }

    /// <summary>
    /// Losing focus opens the pause panel, or pauses the game directly during a fade, when the
    /// panel may not open, or when it is already open. On return the game resumes only if that
    /// panel is closed; otherwise it would run on behind the menu.
    /// </summary>
    protected override void FocusChanged(bool hasFocus)
    {
        if (!GameManager.Exists)
            return;
        if (hasFocus)
        {
            if (!IsOpen(pausePanel))
                GameManager.Instance.ResumeGame();
        }
        else if (ScreenFader.IsFading || !canOpenPausePanel || IsOpen(pausePanel))
            GameManager.Instance.PauseGame();
        else
            pausePanel.OpenPanel();
    }

    private void ShowEffectIcons(Player player)
    {
        // Emptied before the loop, so that the icons of an earlier hero or weapon do not linger.
        GetAdditionalEffectsZone().ClearPanel();
        foreach (var icon in player.additionalEffectIcons)
        {
            // An icon tied to a weapon shows only if that weapon is in hand: with weapon 1 active,
            // a weapon effect of index 0 is not switched on. Other icons ignore the index.
            if (icon != null && (!icon.isWeaponEffect || icon.weaponIndex == player.activatedWeaponNum))
                icon.SceneObject.SetActive(true);
        }
    }

    private void BindBars(Player player)
    {
        regainBarImage.SceneObject.SetActive(false);
        playerHPBar.Initialize(player._creature);
        playerShieldBar.target = player._creature;
        // A hero whose maximum shield is 0 gets no shield bar.
        playerShieldBar.SceneObject.SetActive(player._creature.status.maxShield > 0);
        dashBar.ReBuild(player._characterController2D);
    }

    private void BindLevel(Player player)
    {
        levelText.player = player;
        levelText.UpdateData();
        var ability = player._ability;
        var steps = ability.requireEXPEachLv;
        // Levels count from 1 and the array from 0, so level 1 reads entry 0. The clamp holds
        // higher levels at the last entry: with 30 entries, level 31 still reads entry 29.
        var needed = steps[Maths.Clamp(ability.heroLevel - 1, 0, steps.Length - 1)];
        expValueImage.fillAmount = Maths.Ratio(ability.heroEXP, needed);
    }

    private void BindWeapons(Player player)
    {
        // The old handlers come off before boundPlayer is replaced. Otherwise the former hero
        // would still drive the weapon display, and binding the same hero twice would call each
        // handler twice.
        if (boundPlayer != null)
        {
            boundPlayer.swapDelegate -= currentWeapon.OnSwapWeapon;
            boundPlayer.updateWeaponDelegate -= currentWeapon.OnUpdateWeapon;
        }
        boundPlayer = player;
        player.swapDelegate += currentWeapon.OnSwapWeapon;
        player.updateWeaponDelegate += currentWeapon.OnUpdateWeapon;
        // The delegates report only later changes, so both handlers are called once by hand to
        // show the present weapons.
        currentWeapon.OnSwapWeapon(player.activatedWeaponNum);
        currentWeapon.OnUpdateWeapon(player.mainHands, player.offHands);
    }
}

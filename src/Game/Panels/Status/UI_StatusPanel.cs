/*
 * OpenPanel gathers the active effect icons, moves the effects zone onto the sheet and sets up
 * abilities and difficulty; UpdatePanel refreshes the stats, and meals arrive through
 * InitializeFoodZone and AddFoodIcon. Tick answers the tab keys: the next one leafs through the
 * gathered icons, the previous one shows the difficulty. Both share showsSideTooltip, and their
 * tooltip lasts until the selection leaves firstSelectable. ClosePanel closes these tooltips and
 * puts the effects zone back.
 */
namespace Undermaw;

/// <summary>The character sheet: stats, trained abilities, the meals of this run and the effects of items.</summary>
public sealed class UI_StatusPanel : UI_BasicPanel
{
    /// <summary>Long enough to mean "until something else is chosen".</summary>
    private const float EffectPopupTime = 99;

    public required UI_StatusPopup popup;
    public UI_FoodPopup? foodPopup;
    public required UiRect foodStatusZone;
    public required UI_StatusFoodIcon foodIconPrefab;

    /// <summary>Stands in for the meals until there is one.</summary>
    public required Text noFoodText;
    public required Text noAbilityText;
    public required List<UI_StatusIcon_Ability> abilityIcons;

    public required SceneObject hardPanel;
    public required UI_StatueHardIcon hardIcon;

    /// <summary>Where the effect icons stand while the sheet covers their usual place.</summary>
    public Vector2 effectsPlace;

    private readonly List<UI_StatusFoodIcon> statusFoodIcon = [];
    private UI_AdditionalEffectIcon[] additionalEffectIcons = [];
    private Vector2? effectsHome;
    private int tabIdx;
    private bool showsSideTooltip;

    private static UiRect Effects => UIManager.Instance.additionalEffectsZone.UiRect;

    public override void OpenPanel()
    {
        popup.ClosePopup();
        base.OpenPanel();

        var effects = GameManager.Instance.currentPlayer.additionalEffectIcons;
        // A snapshot taken at opening: effects gained later are not leafed through until the sheet
        // opens again, and icons destroyed meanwhile are caught by the null check in
        // ShowNextEffect.
        additionalEffectIcons = [.. effects.Where(icon => icon != null && icon.SceneObject.IsActiveSelf)];
        tabIdx = 0;
        GetAdditionalEffectPanel().OpenPanel();
        // Recorded only once. On a second OpenPanel without a close, the zone already stands at
        // effectsPlace, which would otherwise become its home.
        effectsHome ??= Effects.At;
        Effects.At = effectsPlace;
        ShowAbilities();
        ShowDifficulty();
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        CloseSideTooltips();
        GetAdditionalEffectPanel().ClosePanel();
        // Before any opening no home is recorded, and the zone stays where it is.
        Effects.At = effectsHome ?? Effects.At;
    }

    public override void UpdatePanel()
    {
        foreach (var icon in SceneObject.GetAllInChildren<UI_StatusIcon>())
            icon.SetValue();
    }

    public static UI_AdditionalEffectsPanel GetAdditionalEffectPanel() => UIManager.Instance.GetAdditionalEffectsZone();

    public void SwitchAdditionalEffectPanel(bool isMobile)
    {
        // Going to the mobile zone needs touch input as well as an open sheet; going back needs
        // only the open sheet.
        if (!opened || (isMobile && !UI_Cursor.UsesTouch))
            return;

        var ui = UIManager.Instance;
        (isMobile ? ui.additionalEffectsZone : ui.additionalEffectsZone_Mobile).ClosePanel();
        (isMobile ? ui.additionalEffectsZone_Mobile : ui.additionalEffectsZone).OpenPanel();
    }

    public void InitializeFoodZone(Player player)
    {
        // Clearing first keeps repeated calls from listing a meal twice, and brings back the text
        // for no food if the run has none.
        ClearFoodZone();
        foreach (var food in player.run.ateFoods)
            AddFoodIcon(food);
    }

    public void AddFoodIcon(MyFood food)
    {
        statusFoodIcon.AddSpawned(foodIconPrefab, foodStatusZone).SetFood(food, foodPopup);
        noFoodText.SetShown(false);
    }

    protected override void Tick()
    {
        if (!HasControl || UI_Cursor.UsesTouch)
            return;

        // At a keyboard the hero can walk with the sheet open, and those keys must not leaf through it.
        if (!UI_Cursor.UsesPad && Input.First.Axes("Horizontal", "Vertical") != Vector2.Zero)
            EventSystem.Selected = null;

        if (Input.First.Pressed("NextTab"))
            ShowNextEffect();
        else if (Input.First.Pressed("PrevTab") && hardPanel.IsActiveSelf)
            ShowDifficultyTooltip();
        else if (showsSideTooltip && EventSystem.Selected != firstSelectable)
            CloseSideTooltips();
    }

    private void ClearFoodZone()
    {
        statusFoodIcon.DestroyAll();
        noFoodText.SetShown(true);
    }

    private void ShowAbilities()
    {
        // The levels must be fresh before the sort below, which reads valueToNumber.
        foreach (var line in abilityIcons)
            line.SetValue();
        foreach (var line in abilityIcons.OrderByDescending(line => line.valueToNumber))
        {
            line.SetShown(line.valueToNumber > 0);
            // Moving each line to the end in descending order leaves the highest on top: levels 2,
            // 5 and 0 end as 5, 2 and a hidden 0.
            line.SceneObject.MoveToLastSibling();
        }
        noAbilityText.SetShown(abilityIcons.TrueForAll(line => line.valueToNumber <= 0));
    }

    private void ShowDifficulty()
    {
        var difficulty = GameManager.Instance.currentHardMode;
        hardPanel.SetActive(difficulty?.mode == HardModeData.Mode.Hard);
        // Modes other than Hard still reach the icon, though its panel is hidden.
        if (difficulty != null)
            hardIcon.SetHardMode(difficulty);
    }

    private void ShowNextEffect()
    {
        // Runs before the check for no icons, so the key closes an open side tooltip even when
        // there is nothing to show.
        PrepareSideTooltip();
        if (additionalEffectIcons.Length == 0)
            return;

        var effect = additionalEffectIcons[tabIdx];
        // Wraps round, so three icons go 0, 1, 2, 0. The index moves on even if the icon is gone,
        // so that the next press reaches the one after it.
        tabIdx = (tabIdx + 1) % additionalEffectIcons.Length;
        if (effect != null)
            GetAdditionalEffectPanel()
                .popup.OpenPopup(
                    effect.rectTransform,
                    effect.ToString_Name(),
                    effect.ToString_Description(),
                    "",
                    EffectPopupTime
                );
    }

    private void ShowDifficultyTooltip()
    {
        PrepareSideTooltip();
        hardIcon.OnSelect();
    }

    private void PrepareSideTooltip()
    {
        CloseSideTooltips();
        EventSystem.Selected = firstSelectable;
        // Set after CloseSideTooltips, which clears it.
        showsSideTooltip = true;
    }

    private void CloseSideTooltips()
    {
        showsSideTooltip = false;
        GetAdditionalEffectPanel().popup.ClosePopup();
        hardIcon.OnDeselect();
    }
}

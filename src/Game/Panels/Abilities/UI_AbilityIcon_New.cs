namespace Undermaw;

/// <summary>The banner of one ability: its level, what that gives, its three perks and the button that raises it.</summary>
public sealed class UI_AbilityIcon_New : UiComponent
{
    public required int abilityID;
    public required Text nameText;
    public required Text levelText;
    public required Text effectText;
    public required Image progressImage;

    /// <summary>In the order in which they are earned, from left to right.</summary>
    public required UI_AbilityPerkIcon[] perks;

    private const int FirstPerk = (int)UI_AbilityPerkIcon.PerkLV.LV6;
    private const int SecondPerk = (int)UI_AbilityPerkIcon.PerkLV.LV13;
    public required Button button;

    /// <summary>Shown while any part of the banner is selected.</summary>
    public required SceneObject guide;

    /// <summary>Where the effect of growing plays.</summary>
    public required SceneObject emblem;
    public SceneObject? growFxPrefab;
    public AudioClip? growFxClip;
    public AudioClip? masterFxClip;

    /// <summary>Dims the button while it can do nothing. It stays selectable, so that the keys can pass over it.</summary>
    public Color spentColor = Color.Gray;

    public UI_AbilityPanel Panel { get; private set; } = null!;
    public PlayerAbility.AbilityInstance Ability => player.abilityInstances[abilityID];

    private PlayerAbility player => Panel.player;

    private bool HoldsSelection
    {
        get
        {
            var holds = button.IsSelected;
            foreach (var perk in perks)
                holds |= perk.IsSelected;
            return holds;
        }
    }

    public void Show(UI_AbilityPanel panel)
    {
        Panel = panel;
        var level = Ability.level;
        nameText.text = I._(Ability.connected.aName);
        levelText.ShowNumber(level);
        effectText.text = string.Join('\n', Ability.status.Select(module => module.ToString()));
        progressImage.fillAmount = (float)level / PlayerAbility.MaxAbilityLevel;
        var canGrow = player.abilityPoint > 0 && level < PlayerAbility.MaxAbilityLevel;
        button.Require<Image>().color = canGrow ? Color.White : spentColor;
        foreach (var perk in perks)
            perk.Show();
    }

    /// <summary>Raises it by this many levels, as far as the points go.</summary>
    public void GrowAbility(int value)
    {
        var before = Ability.level;
        Grow(abilityID, value);
        if (Ability.level > before)
            Celebrate(earnedPerk: perks.Any(perk => perk.Level > before && perk.Level <= Ability.level));
    }

    /// <summary>Trains it anew up to a level, and leaves the others as they are. Its present level empties it.</summary>
    public void SetAbility(int pointValue)
    {
        var levels = player.abilityInstances.ToDictionary(entry => entry.Key, entry => entry.Value.level);
        var before = levels[abilityID];
        levels.Remove(abilityID);
        player.ResetAbility();
        foreach (var (id, level) in levels)
            Grow(id, level);
        Grow(abilityID, pointValue == before ? 0 : pointValue);

        // The reset has saved every ability as empty.
        player.InputSaveData();
        SaveManager.Save();
        if (Ability.level > 0 && Ability.level != before)
            Celebrate(earnedPerk: true);
    }

    /// <summary>Left from the first perk lands on the neighbour's second, the one in the middle of its row.</summary>
    public void SetNavigationLeft(UI_AbilityIcon_New? neighbour)
    {
        button.left = neighbour.OrNull()?.button;
        perks[FirstPerk].button.left = neighbour.OrNull()?.perks[SecondPerk].button;
    }

    /// <summary>Right from the second perk lands on the neighbour's first.</summary>
    public void SetNavigationRight(UI_AbilityIcon_New? neighbour)
    {
        button.right = neighbour.OrNull()?.button;
        perks[SecondPerk].button.right = neighbour.OrNull()?.perks[FirstPerk].button;
    }

    protected override void Tick()
    {
        if (HoldsSelection == guide.IsActiveSelf)
            return;
        guide.SetActive(HoldsSelection);
        if (!HoldsSelection)
            return;
        Panel.descriptionText.text = I._(Ability.connected.aDescription);
        if (Input.First.LastDevice?.Kind != DeviceKind.Mouse)
            Panel.scrollRect.ScrollTo(UiRect);
    }

    private void Grow(int id, int levels)
    {
        while (levels > 0 && player.GrowAbility(id))
            levels--;
    }

    private void Celebrate(bool earnedPerk)
    {
        if (growFxPrefab != null)
            Scene.Spawn(growFxPrefab, emblem);
        SoundManager.PlayFX(earnedPerk ? masterFxClip : growFxClip);
    }
}

namespace Undermaw;

/// <summary>
/// One of the architect's plans. Choosing it pays for the building, which is set on its site behind a short white
/// cover and is seen rising as the cover lifts.
/// </summary>
public sealed class UI_BuildIcon : Component
{
    private const float WhiteningSpeed = 3;

    /// <summary>Only a moment: what the cover hides is the building's rise, which is worth seeing.</summary>
    private const float WhiteSeconds = 0.15f;
    private const float SecondsUntilHammering = 0.5f;

    public required Image npcIcon;
    public required LocalizedText buildingName;
    public required LocalizedText buildingSubDescription;
    public required Text buildCostText;
    public Color affordableColor = Color.White;
    public Color tooDearColor = Color.Red;
    public AudioClip? buildClip;

    [Transient]
    public UI_BuildPanel parentPanel = null!;
    public Action? onBuild;

    private Builder? connected;

    public BuildData buildingData { get; private set; } = null!;

    private bool IsAffordable => Party.Run.HasMoney(buildingData.buildCost);

    public void Initialize(BuildData data)
    {
        buildingData = data;
        npcIcon.ShowOrClear(data.npcIcon);
        buildingName.SetKey(data.aName);
        buildingSubDescription.SetKey(data.subDescription);
        buildCostText.ShowNumber(data.buildCost);
        connected = Builder.Find(data.id);
    }

    public void ShowWhetherAffordable() => buildCostText.color = IsAffordable ? affordableColor : tooDearColor;

    public void OpenBuildPopup()
    {
        if (parentPanel.IsBuilding)
            return;
        if (IsAffordable)
            UIManager.Instance.OpenPopup(
                I.Convert(I._("UI_Popup_Build"), ":cost:", buildingData.buildCost.ToString()),
                Build
            );
        else
            Feedback.Narrate("UI_Narration_NotEnoughGold", 3);
    }

    public void Build()
    {
        if (connected == null || !Party.Run.UseMoney(buildingData.buildCost))
            return;
        parentPanel.IsBuilding = true;
        ScreenFader.Instance.SetFadeColor(Color.White);
        ScreenFader.Instance.FadeOut(_Build, WhiteningSpeed, WhiteSeconds);
        After(SecondsUntilHammering, PlayBuildClip);
    }

    public void _Build()
    {
        SaveManager.GetCurrent()[HeroSaveKeys.SavedMoneyKey] = Party.Run.Money;
        connected.OrNull()?.Build(buildingData);
        connected.OrNull()?.RiseInSight();
        PlayBuildClip();
        onBuild?.Invoke();
        parentPanel.ClosePanel();
        parentPanel.Initialize();
        // A closed panel runs no sequences, and this one should end with the town.
        TownManager.Instance.Run(parentPanel.OpenBuildCompletePanel(buildingData));
    }

    public void PlayBuildClip() => SoundManager.PlayFX(buildClip);
}

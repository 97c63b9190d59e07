namespace Undermaw;

/// <summary>The wardrobe: a row of costumes, and what the selected one does.</summary>
public sealed class UI_CostumePanel : UI_BasicPanel
{
    public required ScrollText nameText;
    public required ScrollText descriptionText;
    public required ScrollText effectsText;

    /// <summary>Says what is wrong with the player's own costumes after they are reloaded.</summary>
    public required Text debugText;

    public required UiRect contentsParent;
    public required UI_CostumeIcon iconPrefab;

    public readonly List<UI_CostumeIcon> icons = [];

    public static bool IsWearable(MyCostumeData costume) => GameManager.Instance.isTestMode || IsUnlocked(costume);

    public void GenerateCostumeIcons()
    {
        icons.DestroyAll();
        // In the order of their numbers, whichever file each came from; the player's own come last.
        foreach (
            var costume in MyCostumesManager
                .Instance.GetAll()
                .Where(costume => !costume.hidden || IsUnlocked(costume))
                .OrderBy(costume => costume.costumeID)
        )
            icons.AddSpawned(iconPrefab, contentsParent).Initialize(costume, this);
        firstSelectable = icons.FirstOrDefault().OrNull()?.SceneObject;
    }

    /// <summary>
    /// Below, where the test mode opens it too, the wardrobe holds the game still: the hero can neither move nor strike
    /// while he chooses, and his foes would have him at their mercy.
    /// </summary>
    public override void OpenPanel()
    {
        UIManager.Instance.inventoryPanel.CloseIfOpen();
        GenerateCostumeIcons();
        SetPopup(null);
        base.OpenPanel();
        if (GameManager.Instance.inDungeon)
            GameManager.Instance.HoldTime(this);
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        GameManager.Instance.ReleaseTime(this);
    }

    public override void UpdatePanel() => icons.ForEach(icon => icon.UpdateIcon());

    /// <summary>Describes a costume, or none.</summary>
    public void SetPopup(MyCostumeData? costume)
    {
        var (name, description, effects) =
            costume == null ? ("", "", "")
            : IsWearable(costume)
                ? (CostumeTexts.Name(costume), CostumeTexts.Description(costume), CostumeTexts.Effects(costume))
            : ("????", ".....", EffectLines.Bullet("???"));
        nameText.SetText(name);
        descriptionText.SetText(description);
        effectsText.SetText(effects);
    }

    protected override void Tick()
    {
        if (!opened || !Input.Pressed(Key.F5))
            return;
        debugText.ShowUnlessEmpty(MyCostumesManager.Instance.Initialize());
        GenerateCostumeIcons();
        ReturnControl();
    }

    private static bool IsUnlocked(MyCostumeData costume) =>
        MyCostumesManager.Instance.GetCostumeAvailable(costume.costumeID) != null;
}

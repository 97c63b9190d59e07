/*
 * Draws one costume's state from the save slot, the wardrobe's rule for what is wearable and the
 * hero's present costume. Wearing it and switching its look both go through PutOn, which checks
 * the bag, makes the hero anew through CostumeChange and has the panel refresh all icons.
 * Selecting the icon only sends its costume to the panel's description.
 */
namespace Undermaw;

/// <summary>One costume in its alcove. Using it puts the costume on; up or down switches between its two looks.</summary>
public sealed class UI_CostumeIcon : UI_SelectableIcon
{
    public required Image frameImage;
    public required Image shadowImage;
    public required Image costumeLockedImage;
    public required Image costumeUnlockedImage;
    public Image? clearImage;
    public Image? hardClearImage;
    public required Sprite lockedSprite;
    public required Sprite unlockedSprite;
    public required Sprite equippedSprite;
    public required Sprite equippedSprite_Alt;
    public AudioClip? changeAltCostumeSound;
    public AudioClip? equipSound;
    public required UiRect altGuide;
    public required SceneObject costumeSwapButton;

    private UI_CostumePanel parentPanel = null!;
    private bool isAvailableAlt;

    public MyCostumeData costumeData { get; private set; } = null!;

    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>
    /// The unlocked state serves as the default: until the slot holds a choice, an unlocked
    /// alternative look is the one shown. UpdateIcon must therefore set isAvailableAlt before this
    /// is read.
    /// </summary>
    private bool ShowsAlternative =>
        costumeData.altResourcePrefab != null
        && Slot.GetValue(CostumeLooks.AlternativeKey(costumeData), isAvailableAlt);

    public void Initialize(MyCostumeData costume, UI_CostumePanel panel)
    {
        (costumeData, parentPanel) = (costume, panel);
        UpdateIcon();
    }

    public void UpdateIcon()
    {
        isAvailableAlt = costumeData.altResourcePrefab != null && CostumeLooks.IsAlternativeUnlocked(costumeData);
        var isWearable = UI_CostumePanel.IsWearable(costumeData);
        // A hero without a costume counts as wearing number 0, so the costume with that ID gets
        // the worn frame.
        var isWorn = (Party.Leader.equippedCostume?.itemCode ?? 0) == costumeData.costumeID;

        frameImage.sprite =
            isWorn ? (ShowsAlternative ? equippedSprite_Alt : equippedSprite)
            : isWearable ? unlockedSprite
            : lockedSprite;
        shadowImage.SetShown(!isWorn);
        costumeUnlockedImage.SetShown(isWearable);
        costumeLockedImage.SetShown(!isWearable);
        var picture = isWearable ? costumeUnlockedImage : costumeLockedImage;
        // A costume without a picture for its alternative look falls back to the ordinary one, and
        // one that can't be worn always shows the ordinary one.
        picture.sprite = isWearable && ShowsAlternative ? costumeData.altIcon ?? costumeData.icon : costumeData.icon;
        picture.SetNativeSize();
        clearImage.SetShown(Slot.GetValue(ProgressSaveKeys.CostumeClearedKey(costumeData.costumeID), false));
        hardClearImage.SetShown(Slot.GetValue(ProgressSaveKeys.CostumeHardClearedKey(costumeData.costumeID), false));
    }

    public void EquipCostume()
    {
        SoundManager.PlayFX(equipSound);
        PutOn(switchLook: false);
    }

    /// <summary>
    /// Switching the look also wears the costume, even if the hero had another one on.
    /// </summary>
    public void SwapCostume()
    {
        if (!isAvailableAlt)
            return;
        SoundManager.PlayFX(changeAltCostumeSound);
        PutOn(switchLook: true);
    }

    public override void OnSelect() => parentPanel.SetPopup(costumeData);

    // The description stays, so that it can still be read when the pointer has moved on.
    public override void OnDeselect() { }

    protected override void Tick()
    {
        altGuide.SetShown(isAvailableAlt && IsSelected && UI_Cursor.UsesPad);
        costumeSwapButton.SetActive(isAvailableAlt && !UI_Cursor.UsesPad);
        if (IsSelected && Input.First.PressedEitherWay("Vertical"))
            SwapCostume();
    }

    private void PutOn(bool switchLook)
    {
        if (!UI_CostumePanel.IsWearable(costumeData))
            return;
        var change = new CostumeChange(Party.Leader, costumeData);
        // The check comes before anything is changed, so a full bag leaves both the hero and the
        // saved look as they were.
        if (!change.KeptItemsFit())
        {
            Feedback.Narrate("UI_Narration_InventoryFull");
            return;
        }
        // This flips what is shown, not what is stored: with no stored choice and the look
        // unlocked, the alternative is showing, so false is written. It is stored before Perform
        // makes the new hero.
        if (switchLook)
            Slot[CostumeLooks.AlternativeKey(costumeData)] = !ShowsAlternative;
        change.Perform();
        // The whole row is refreshed, because the costume just taken off must lose its worn frame
        // too.
        parentPanel.UpdatePanel();
    }
}

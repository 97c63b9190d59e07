/*
 * Leads through a timed sequence after a building is finished. OpenPanel fills in the building and
 * withholds both ways of closing, then ActiveThanksDialogue runs after a delay. Through the
 * dialogue or a further wait it reaches ActiveCloseButton, which permits closing, and ClosePanel
 * passes on to the unlock and the callback.
 */
namespace Undermaw;

/// <summary>Shows a finished building, lets its keeper say thanks, and then announces what it unlocks.</summary>
public sealed class UI_BuildCompletePanel : UI_BasicPanel
{
    private const float SecondsUntilThanks = 2;
    private const float SecondsWithoutThanks = 1;
    private const float NameMargin = 44;

    public required UiRect nameZone;
    public required Text buildingNameText;
    public required Text descriptionTextBox;
    public required Image buildImage;
    public required SceneObject closeButton;

    /// <summary>Runs at the next close only.</summary>
    public Action? onClose;

    private BuildData? data;

    public void OpenPanel(BuildData building)
    {
        data = building;
        canCloseUseESC = false;
        closeButton.SetActive(false);
        OpenPanel();
        buildingNameText.text = I._(building.aName);
        nameZone.Width = buildingNameText.PreferredWidth + NameMargin;
        descriptionTextBox.text = I._(building.description);
        buildImage.ShowOrClear(building.icon);
        After(SecondsUntilThanks, ActiveThanksDialogue);
    }

    public void ActiveThanksDialogue()
    {
        // Without a keeper, or with one who has no thanks to say, the button appears 2 + 1 = 3
        // seconds after opening.
        if (
            data is not null
            && MyNPCManager.Instance.FindNPCFromBuildData(data) is { sayThanksForBuild.Length: > 0 } keeper
        )
            UIManager.Instance.npcDialogue.OpenWithLocalization(
                keeper.aName,
                keeper.sayThanksForBuild,
                ActiveCloseButton
            );
        else
            After(SecondsWithoutThanks, ActiveCloseButton);
    }

    public void ActiveCloseButton()
    {
        closeButton.SetActive(true);
        firstSelectable = closeButton;
        canCloseUseESC = true;
        ReturnControl();
    }

    public override void ClosePanel()
    {
        // Drops the steps still waiting, so that no thanks or close button turns up after the
        // panel has gone.
        CancelCalls();
        base.ClosePanel();
        if (data is { functionalUnlockItem.Length: > 0 })
            UIManager.Instance.unlockItemPanel.OpenPanel(data.functionalUnlockItem);
        (var closed, onClose, data) = (onClose, null, null);
        // The fields are emptied before this runs, so a callback may open the panel again or set a
        // new onClose without losing it.
        closed?.Invoke();
    }
}

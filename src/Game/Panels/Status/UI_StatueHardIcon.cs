/*
 * Shows the image of the difficulty given to SetHardMode and keeps that instance, so that
 * selecting the badge can open a popup with its name and text; until then, selecting does nothing.
 */
namespace Undermaw;

/// <summary>The badge of the chosen difficulty.</summary>
public sealed class UI_StatueHardIcon : UI_SelectableIcon
{
    public required Image image;
    public required UI_SimplePopup popup;

    private HardModeInstance? currentHardMode;

    public void SetHardMode(HardModeInstance currentHardMode)
    {
        this.currentHardMode = currentHardMode;
        image.ShowOrClear(currentHardMode.keyImage);
    }

    public override void OnSelect()
    {
        if (currentHardMode != null)
            popup.OpenPopup(I._(currentHardMode.nameLocKey), currentHardMode.ToString(), null);
    }

    public override void OnDeselect() => popup.ClosePopup();
}

namespace Undermaw;

/// <summary>Shows a hint while its button is selected.</summary>
public sealed class UI_OpenPopupButton : UI_SelectableIcon
{
    public string messageKey = "";
    public UI_TextPopup? popupObject;

    /// <summary>Shows <see cref="messageKey"/> as it stands.</summary>
    public bool dontUseMessageKey;

    public override void OnSelect()
    {
        if (popupObject == null)
            return;

        popupObject.SetText(dontUseMessageKey ? messageKey : I._(messageKey));
        popupObject.OpenPopup(UiRect);
    }

    public override void OnDeselect() => popupObject.OrNull()?.ClosePopup();
}

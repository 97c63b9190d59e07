namespace Undermaw;

/// <summary>One of the anvil's offers, which the player picks before striking.</summary>
public sealed class UI_EnhancementPreviewButton : UiComponent
{
    public required Text previewText;
    public required Image selectionImage;
    public int index;
    public UI_AnvilPanel? panel;

    public bool IsChosen => selectionImage.SceneObject.IsActiveSelf;

    public void SetPreviewText(string text) => previewText.text = text;

    public void Select() => selectionImage.SetShown(true);

    public void Deselect() => selectionImage.SetShown(false);

    /// <summary>Bound to the button.</summary>
    public void Choose() => panel.OrNull()?.SelectPreview(index);
}

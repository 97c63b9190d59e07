/*
 * Shows one upgrade's text in a box as tall as the text needs, with an image that marks it as
 * selected.
 */
namespace Undermaw;

/// <summary>One possible upgrade in the anvil's preview.</summary>
[Unplaced("the anvil")]
public sealed class UI_EnhancementPreviewButton : UiComponent
{
    private const float Margins = 8;

    public required Text previewText;
    public required Image selectionImage;

    public void SetPreviewText(string text)
    {
        previewText.text = text;
        // Measured after the text is set: a text 20 high gives 28.
        UiRect.Height = previewText.PreferredHeight + Margins;
    }

    public void Select() => selectionImage.SetShown(true);

    public void Deselect() => selectionImage.SetShown(false);
}

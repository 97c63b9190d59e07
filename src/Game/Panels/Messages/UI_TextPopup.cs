namespace Undermaw;

/// <summary>A hint in a box that fits its words.</summary>
public sealed class UI_TextPopup : UI_BasicPopup
{
    private const float Margins = 10;

    public required Text text;
    public float maxWidth = 150;

    public void SetText(string text)
    {
        this.text.text = text;
        UpdateSize();
    }

    public void UpdateSize()
    {
        // The width comes first, since it decides where the lines break.
        UiRect.Width = MathF.Min(text.PreferredWidth, maxWidth) + Margins;
        UiRect.Height = text.PreferredHeight + Margins;
    }

    protected override void LateTick()
    {
        UpdateSize();
        base.LateTick();
    }
}

namespace Undermaw;

/// <summary>Gives a label with a font of its own the language's font, and can fit the label's height to its text.</summary>
public sealed class LocalizedFont : LanguageFollower
{
    public bool autoFitHeight;

    private Text? text;

    public override void OnLanguageChanged()
    {
        if (text != null && MyLocalization.Instance.GetFont() is { } font)
            text.font = font;
    }

    protected override void Created() => text = Get<Text>();

    protected override void LateTick()
    {
        if (autoFitHeight && text != null)
            text.UiRect.Height = text.PreferredHeight;
    }
}

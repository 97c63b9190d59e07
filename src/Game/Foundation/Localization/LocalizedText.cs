namespace Undermaw;

/// <summary>Shows the text of a key on the label of its object.</summary>
public sealed class LocalizedText : LanguageFollower
{
    [TextKey]
    public string key = "";

    public void SetKey(string newKey)
    {
        key = newKey;
        OnLanguageChanged();
    }

    public override void OnLanguageChanged()
    {
        if (Get<Text>() is { } label)
            label.text = I._(key);
    }

    // A panel opened late in a frame is drawn before it starts.
    protected override void Created() => OnLanguageChanged();
}

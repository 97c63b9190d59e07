namespace Undermaw;

/// <summary>Shows the language's own picture for a key on the image of its object.</summary>
public sealed class LocalizedImage : LanguageFollower, ISelfChecking
{
    public string key = "";

    public override void OnLanguageChanged()
    {
        if (Get<Image>() is { } image)
            image.sprite = MyLocalization.Instance.GetSprite(key);
    }

    // Without the English picture, a key shows nothing in most languages.
    public void Check(ContentSite site)
    {
        if (Resources.Find<Sprite>(MyLocalization.SpritePath(key, Languages.English)) == null)
            site.Fault(nameof(key), $"there is no picture '{MyLocalization.SpritePath(key, Languages.English)}'");
    }
}

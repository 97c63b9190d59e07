namespace Undermaw;

/// <summary>Shows the language's own picture for a key on the image of its object.</summary>
public sealed class LocalizedImage : LanguageFollower
{
    public string key = "";

    public override void OnLanguageChanged()
    {
        if (Get<Image>() is { } image)
            image.sprite = MyLocalization.Instance.GetSprite(key);
    }
}

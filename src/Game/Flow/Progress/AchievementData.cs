namespace Undermaw;

/// <summary>How an achievement is shown. The record's name is its id in <see cref="GPGSIds"/>.</summary>
public sealed class AchievementData : Asset, ISelfChecking
{
    public required Sprite icon;

    public string NameKey => $"Achievement_{AssetName}_Name";

    public string DescriptionKey => $"Achievement_{AssetName}_Description";

    public void Check(ContentSite site)
    {
        var texts = Resources.Load<TextTable>(TextTable.Path);
        if (!texts.Has(NameKey) || !texts.Has(DescriptionKey))
            site.Fault(nameof(icon), $"it needs the texts {NameKey} and {DescriptionKey}");
    }
}

namespace Undermaw;

/// <summary>A lasting perk that is bought with souls.</summary>
public sealed class MyPerkData : Asset
{
    public bool disable;
    public int id;

    /// <summary>The code by which the hero knows it.</summary>
    public string key = "";

    [TextKey]
    public string aName = "";

    [TextKey]
    public string aDescription = "";
    public Sprite? icon;
}

namespace Undermaw;

/// <summary>How one kind of condition, such as burn or poison, is shown and heard.</summary>
public sealed class ConditionElement
{
    public required string id;
    public Sprite? icon;

    [TextKey]
    public string nameKey = "";

    [TextKey]
    public string descriptionKey = "";

    public Color keyColor = Color.Gray;
    public AudioClip? initializeClip;
    public AudioClip? tickDamageClip;
}

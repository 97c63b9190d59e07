namespace Undermaw;

/// <summary>An ornament of a player's own costume. Costume files may list them, but none is shown.</summary>
public sealed class CostumeDecorationMetadata : CostumeAnimationMetadata
{
    public Vector2 localPosition;
}

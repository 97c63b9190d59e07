namespace Undermaw;

/// <summary>The family of an item, which decides which of the town's smiths offers it.</summary>
public enum ItemUniverse
{
    NONE,
    TECHNOLOGY,
}

namespace Undermaw;

/// <summary>The sky and season that the town lies under, which its map shows too.</summary>
public enum TownLook
{
    Day,
    Night,
    Winter,
}

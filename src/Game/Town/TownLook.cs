namespace Undermaw;

/// <summary>The sky and season that the town lies under, which its map shows too.</summary>
public enum TownLook
{
    Day,
    Night,
    Winter,

    /// <summary>The long night falls in the snow's season: the night's sky, over the snow.</summary>
    WinterNight,
}

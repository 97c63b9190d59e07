namespace Undermaw.Engine;

/// <summary>The bands of the picture, from back to front. A band also decides how much light its contents take.</summary>
public enum SortingLayer
{
    /// <summary>Unlit.</summary>
    Sky = -4,
    Background = -3,
    Wall = -2,
    Prop = -1,

    /// <summary>Creatures, weapons and pick-ups. Softly lit, so that they read in the dark and beside a torch.</summary>
    Default = 0,
    Tile = 1,

    /// <summary>
    /// Whoever must never sink into the walls that he stands against, over the ground and lit as softly as creatures.
    /// </summary>
    Front = 2,

    /// <summary>Unlit.</summary>
    Effects = 3,
    Foreground = 4,

    /// <summary>Bars, numbers and balloons that stand in the world. Unlit.</summary>
    Interface = 5,
}

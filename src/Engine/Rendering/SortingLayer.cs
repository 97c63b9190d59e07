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

    /// <summary>Unlit.</summary>
    Effects = 2,
    Foreground = 3,

    /// <summary>Bars, numbers and balloons that stand in the world. Unlit.</summary>
    Interface = 4,
}

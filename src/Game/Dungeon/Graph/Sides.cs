using System.Collections.Immutable;

namespace Undermaw;

/// <summary>The four sides of a room and how they relate.</summary>
public static class Sides
{
    public const int Count = (int)ProceduralDungeonDirection.Max;

    /// <summary>How many cells an opening spans, upwards or rightwards from its passage position.</summary>
    public const int OpeningCells = 4;

    /// <summary>In the order in which sides are always handled: floors grown from a seed depend on it.</summary>
    public static readonly ImmutableArray<ProceduralDungeonDirection> All =
    [
        ProceduralDungeonDirection.Left,
        ProceduralDungeonDirection.Right,
        ProceduralDungeonDirection.Top,
        ProceduralDungeonDirection.Bottom,
    ];

    /// <summary>The side with this <c>LayoutName</c>, or None.</summary>
    public static ProceduralDungeonDirection Named(string name) =>
        All.FirstOrDefault(side => side.LayoutName == name, ProceduralDungeonDirection.None);

    extension(ProceduralDungeonDirection side)
    {
        public bool IsSide => side is >= ProceduralDungeonDirection.Left and < ProceduralDungeonDirection.Max;

        public bool IsSideways => side is ProceduralDungeonDirection.Left or ProceduralDungeonDirection.Right;

        /// <summary>What layout files call it.</summary>
        public string LayoutName => side.ToString().ToLowerInvariant();

        public ProceduralDungeonDirection Opposite =>
            side switch
            {
                ProceduralDungeonDirection.Left => ProceduralDungeonDirection.Right,
                ProceduralDungeonDirection.Right => ProceduralDungeonDirection.Left,
                ProceduralDungeonDirection.Top => ProceduralDungeonDirection.Bottom,
                ProceduralDungeonDirection.Bottom => ProceduralDungeonDirection.Top,
                _ => ProceduralDungeonDirection.None,
            };

        /// <summary>One cell towards this side.</summary>
        public Cell Step =>
            side switch
            {
                ProceduralDungeonDirection.Left => new(-1, 0),
                ProceduralDungeonDirection.Right => new(1, 0),
                ProceduralDungeonDirection.Top => new(0, 1),
                ProceduralDungeonDirection.Bottom => new(0, -1),
                _ => default,
            };

        /// <summary>The direction in which an opening on this side extends from its passage position.</summary>
        public Vector2 Along => side.IsSideways ? Vector2.Up : Vector2.Right;
    }
}

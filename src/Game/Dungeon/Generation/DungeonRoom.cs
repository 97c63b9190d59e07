namespace Undermaw;

/// <summary>An early record of which sides of a room could be left by. Nothing reads it.</summary>
public sealed class DungeonRoom : Component
{
    public bool canMoveLeft = true;
    public bool canMoveRight = true;
    public bool canMoveTop = true;
    public bool canMoveBottom = true;

    public bool CanMove(ProceduralDungeonDirection dir) =>
        dir switch
        {
            ProceduralDungeonDirection.Left => canMoveLeft,
            ProceduralDungeonDirection.Right => canMoveRight,
            ProceduralDungeonDirection.Top => canMoveTop,
            ProceduralDungeonDirection.Bottom => canMoveBottom,
            _ => false,
        };
}

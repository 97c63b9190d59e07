/*
 * Each side of a room can own a connection: a passage that the player walks into and a stone that
 * bars it. Connect spawns the pair and stores it by direction, and subclasses decide which sides
 * get one. Opening and closing work on the pairs as a whole and set CanMove. A touched passage
 * ends in LeaveThrough, which asks the dungeon manager to move on only while CanMove is true.
 */
using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw;

public abstract partial class RoomBase
{
    public Passage? leftPassagePrefab;
    public Passage? rightPassagePrefab;
    public Passage? topPassagePrefab;
    public Passage? bottomPassagePrefab;
    public PassageStone? leftStelePrefab;
    public PassageStone? rightStelePrefab;
    public PassageStone? topStelePrefab;
    public PassageStone? bottomStelePrefab;

    /// <summary>
    /// Indexed by the direction's number; an entry stays null while its side has no passage and
    /// stone.
    /// </summary>
    private readonly Connection?[] connections = new Connection?[Sides.Count];

    public bool CanMove { get; set; } = true;
    public bool CanMoveLeft => CanMakeConnection(Left);
    public bool CanMoveRight => CanMakeConnection(Right);
    public bool CanMoveTop => CanMakeConnection(Top);
    public bool CanMoveBottom => CanMakeConnection(Bottom);
    public Vector2 LeftRoomPos => PassagePosition(Left);
    public Vector2 RightRoomPos => PassagePosition(Right);
    public Vector2 TopRoomPos => PassagePosition(Top);
    public Vector2 BottomRoomPos => PassagePosition(Bottom);

    public abstract bool CanMakeConnection(ProceduralDungeonDirection dir);

    public abstract Vector2 PassagePosition(ProceduralDungeonDirection side);

    /// <summary>The passage and the stone of a side, if it has them.</summary>
    public Connection? ConnectionAt(ProceduralDungeonDirection side) => connections[(int)side];

    /// <summary>The way out on the right and the stone that seals it, while the room has a neighbour there.</summary>
    public Passage? rightPassage => ConnectionAt(Right)?.particleObject;

    public PassageStone? rightPassageStoneObject => ConnectionAt(Right)?.stoneGateObject;

    public void OpenAllPassage(bool muteSound = false)
    {
        // The list is built before any stone moves, so the sound check below still sees which ones
        // were closed at the start.
        var closed = ConnectionsWhere(isOpen: false);
        foreach (var (passage, stone) in closed)
        {
            stone.Open();
            passage.Activate();
        }
        // One clip plays however many stones open, and none if all were open already.
        if (!muteSound && closed is [var first, ..])
            SoundManager.PlayFX(first.stoneGateObject.openClip);
        CanMove = true;
    }

    /// <summary>
    /// Counterpart of OpenAllPassage. A repeated call finds no open stone and stays silent, but
    /// CanMove is set to false even in a room without connections.
    /// </summary>
    public void CloseAllPassage()
    {
        var open = ConnectionsWhere(isOpen: true);
        foreach (var (passage, stone) in open)
        {
            stone.Close();
            passage.Inactivate();
        }
        if (open is [var first, ..])
            SoundManager.PlayFX(first.stoneGateObject.closeClip);
        CanMove = false;
    }

    /// <summary>Gives a side its passage and its stone.</summary>
    protected void Connect(ProceduralDungeonDirection side)
    {
        var (passagePrefab, stonePrefab) = side switch
        {
            Left => (leftPassagePrefab, leftStelePrefab),
            Right => (rightPassagePrefab, rightStelePrefab),
            Top => (topPassagePrefab, topStelePrefab),
            _ => (bottomPassagePrefab, bottomStelePrefab),
        };
        // Both prefabs are needed; with either missing, the side stays without a connection and
        // ConnectionAt returns null.
        if (passagePrefab == null || stonePrefab == null)
            return;
        // The side's position is relative to the room, so the room's own position is added before
        // spawning.
        var spot = Position + PassagePosition(side);
        var passage = Scene.Spawn(passagePrefab, spot, parent: SceneObject);
        // The handler keeps the side and looks up the manager only on contact, so DungeonManager
        // may be set after connecting. Connect each side once: a second call would spawn another
        // pair and drop the first from the array.
        passage.collisionEnterDelegate += () => LeaveThrough(side);
        connections[(int)side] = new Connection(passage, Scene.Spawn(stonePrefab, spot, parent: SceneObject));
    }

    /// <summary>
    /// False for each side until ProceduralDungeon is set.
    /// </summary>
    protected bool HasNeighbour(ProceduralDungeonDirection side) => ProceduralDungeon?.Neighbour(side) is not null;

    /// <summary>
    /// Sides without a connection are dropped first. The result is a separate array, so callers can
    /// open or close stones while looping over it.
    /// </summary>
    private Connection[] ConnectionsWhere(bool isOpen) =>
        [.. connections.OfType<Connection>().Where(connection => connection.stoneGateObject.IsOpened() == isOpen)];

    private void LeaveThrough(ProceduralDungeonDirection side)
    {
        // CanMove is false from the closing of the passages until they are opened again, so
        // touching one during a battle does nothing.
        if (!CanMove || DungeonManager.IsGone())
            return;
        Action move = side switch
        {
            Left => DungeonManager.MoveLeft,
            Right => DungeonManager.MoveRight,
            Top => DungeonManager.MoveTop,
            _ => DungeonManager.MoveBottom,
        };
        move();
    }

    /// <summary>The way out through one side, and the gate that bars it in a battle.</summary>
    public sealed record Connection(Passage particleObject, PassageStone stoneGateObject);
}

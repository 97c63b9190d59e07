/*
 * Puts a test's own room in place of the one the game is showing. BuildRoom spawns the room prefab
 * and gives it a layout path, then Show retires the current room, ties the new one to a fresh
 * dungeon node and activates it.
 */
namespace Undermaw.Tests;

internal static class TestRooms
{
    /// <summary>Builds a layout in place of the current room, with neighbours on some sides that cannot be entered.</summary>
    public static RoomFromXML BuildRoom(
        this TestGame game,
        string layout,
        params ProceduralDungeonDirection[] neighbours
    )
    {
        var room = Scene.Spawn(Resources.Load<RoomFromXML>("Dungeon/Room"));
        room.resourcePath = layout;
        return game.Show(room, neighbours);
    }

    public static T Show<T>(this TestGame game, T room, params ProceduralDungeonDirection[] neighbours)
        where T : RoomBase
    {
        game.Room.Inactivate();
        room.LoadMetadata();
        var node = new ProceduralDungeon(
            0,
            0,
            null,
            ProceduralDungeonDirection.None,
            room,
            ProceduralDungeonType.Normal
        );
        // The outgoing room stands in as the neighbour on each given side.
        foreach (var side in neighbours)
            node.AddChild(side, game.Room, ProceduralDungeonType.Normal);
        room.SetProceduralDungeon(node);
        room.Activate();
        game.Node.RoomObject = room;
        return room;
    }
}

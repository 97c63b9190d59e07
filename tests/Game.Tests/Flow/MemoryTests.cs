using System.Runtime.CompilerServices;
using Undermaw.Workbench;

namespace Undermaw.Tests.Flow;

public sealed class MemoryTests
{
    [Fact]
    public void NothingKeepsTheRoomsOfTheRunBeforeLast()
    {
        using var game = TestGame.OnFloor(1);
        game.Play.TourFloor();
        var rooms = WatchRooms(game);

        game.Play.ReturnToTown();
        game.Play.Descend();
        game.Play.TourFloor();
        game.Play.ReturnToTown();
        GC.Collect();

        Assert.Empty(rooms.Select(room => room.Target).OfType<SceneObject>().Select(room => room.Name));
    }

    // In a method of its own, so that no local of the test holds a room.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> WatchRooms(TestGame game) =>
        game.Floor.Generator.SortedDungeon.ConvertAll(node => new WeakReference(node.RoomObject.SceneObject));
}

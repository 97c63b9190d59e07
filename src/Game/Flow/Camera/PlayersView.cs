namespace Undermaw;

/// <summary>
/// What the players see of the world in this step: the camera's view, less the display, within the room. It is taken
/// once a step, however many foes ask whether they are seen.
/// </summary>
public static class PlayersView
{
    /// <summary>Of a foe's body, what must be seen for the players to see it: no more than a fringe lost at an edge.</summary>
    public const float SeenShare = 0.75f;

    /// <summary>
    /// Of a foe's body, less than this seen is out of sight: the players could not tell what it is doing with little
    /// more than half of it shown, and a step's move of the view or a frame of its clip may take that little away.
    /// </summary>
    public const float OutOfSightShare = 0.6f;

    private static readonly PerGame<Taken> taken = new(() => new Taken());

    /// <summary>Whether the greater part of a body is seen (<see cref="Share"/>).</summary>
    public static bool Shows(Rect body) => Share(body) >= SeenShare;

    /// <summary>
    /// What share of a body lies in the view and clear of the display, of as much of it as lies within the room: what
    /// stands past the room's bounds no view of it could show. All of it, while there is no view.
    /// </summary>
    public static float Share(Rect body)
    {
        var now = Now();
        if (!now.IsTaken)
            return 1;
        if (now.Room is { } room && body.Intersection(room) is { Width: > 0, Height: > 0 } inside)
            body = inside;
        var screen = HudClearance.OnScreen(body, now.Center, now.Extents);
        return HudClearance.SeenShare(screen, now.Areas, now.Screen);
    }

    private static Taken Now()
    {
        var now = taken.Value;
        if (now.Frame == Clock.Frame)
            return now;
        now.Frame = Clock.Frame;
        now.IsTaken = false;
        if (Camera.Main.OrNull() is not { } camera || Screen.Size.X <= 0 || Screen.Size.Y <= 0)
            return now;
        (now.IsTaken, now.Center, now.Extents) = (true, camera.View.Center, camera.Extents);
        now.Screen = new Rect(Vector2.Zero, Screen.Size);
        now.Areas = HudClearance.Areas;
        now.Room = StageManager.CurrentNode?.RoomObject.OrNull() is { } current ? Extent(current) : null;
        return now;
    }

    private static Rect Extent(IRoom room)
    {
        var corner = room.Position - new Vector2(room.TileSize / 2);
        return new Rect(corner, corner + new Vector2(room.Width, room.Height) * room.TileSize);
    }

    private sealed class Taken
    {
        public int Frame = -1;
        public bool IsTaken;
        public Vector2 Center;
        public Vector2 Extents;
        public Rect Screen;
        public IReadOnlyList<Rect> Areas = [];
        public Rect? Room;
    }
}

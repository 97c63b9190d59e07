namespace Undermaw;

/// <summary>The track that a travelling gear runs along: a joint at every point and a bar between each two, closed.</summary>
public static class GearRail
{
    // A bar is drawn lying along x; the angles of the game are taken from straight up.
    private const float BarTurn = 90;

    /// <param name="origin">Where the points are counted from, in the room.</param>
    public static void Lay(
        IRoom room,
        Vector2 origin,
        ReadOnlySpan<Vector2> points,
        SceneObject? barPrefab,
        SceneObject? jointPrefab
    )
    {
        var parent = room.SceneObject;
        for (var i = 0; i < points.Length; i++)
        {
            var from = points[i];
            var to = points[(i + 1) % points.Length];
            if (jointPrefab != null)
                Scene.Spawn(jointPrefab, origin + from, 0, parent);
            if (barPrefab == null)
                continue;
            var bar = Scene.Spawn(barPrefab, origin + (from + to) / 2, 0, parent);
            bar.Rotation = Utility2D.GetAngleFromVector(from - to) + BarTurn;
            if (bar.Get<SpriteRenderer>() is { } picture)
                picture.size.X = Vector2.Distance(from, to);
        }
    }
}

namespace Undermaw.Workbench;

/// <summary>A small box on a straight path that rebounds from the walls of a large room.</summary>
internal record struct Flight(Vector2 Position, Vector2 Motion)
{
    public const float Side = 0.5f;

    private const float Speed = 8;

    private static readonly Vector2 Arena = new(60, 34);

    /// <summary>The same flights at every call.</summary>
    public static Flight[] Swarm(int count)
    {
        var random = new Random(1);
        return [.. Enumerable.Range(0, count).Select(_ => From(random))];
    }

    public void Advance()
    {
        var next = Position + Motion;
        Motion *= new Vector2(next.X < 0 || next.X > Arena.X ? -1 : 1, next.Y < 0 || next.Y > Arena.Y ? -1 : 1);
        Position += Motion;
    }

    private static Flight From(Random random) =>
        new(
            Arena * new Vector2(random.NextSingle(), random.NextSingle()),
            Vector2.Right.Rotated(random.NextSingle() * 360) * Speed / Clock.StepsPerSecond
        );
}

namespace Undermaw;

/// <summary>
/// Rides on the burst of a thrown bottle of fire: lays a flame in the cell where it broke, then a flame a cell further
/// each way in turn, until a wall stops a side or the line is long enough.
/// </summary>
public sealed class MolotovCocktailFXGenerator : Component
{
    private const float SpreadGap = 0.075f;
    private const float ProbeRadius = 0.1f;

    public required MolotovCocktailFX flamePrefab;
    public bool moveLeft = true;
    public bool moveRight = true;
    public int moveCount = 3;

    private Bullet_Child_Object? bulletChild;
    private int moveCounter;

    protected override void Created() => bulletChild = Get<Bullet_Child_Object>();

    protected override void Started() => Run(Spread());

    private IEnumerable<Wait> Spread()
    {
        var (leftX, rightX) = (0.5f, 0.5f);
        var cell = new Vector2(MathF.Floor(Position.X) + 0.5f, MathF.Ceiling(Position.Y) + 0.5f);
        Place(cell with { Y = cell.Y - 0.5f });
        while (true)
        {
            moveCounter++;
            if (moveLeft)
            {
                var spot = new Vector2(cell.X - 0.5f - leftX, cell.Y - 0.5f);
                if (IsWall(spot))
                    moveLeft = false;
                else
                    Place(spot);
                leftX += 1;
            }
            if (moveRight)
            {
                rightX += 1;
                var spot = new Vector2(cell.X + rightX - 0.5f, cell.Y - 0.5f);
                if (IsWall(spot))
                    moveRight = false;
                else
                    Place(spot);
            }
            if (moveCounter >= moveCount)
            {
                moveLeft = moveRight = false;
                yield break;
            }
            yield return Wait.Seconds(SpreadGap);
        }
    }

    private static bool IsWall(Vector2 spot) => !RoomRock.IsClear(spot, ProbeRadius, GameLayers.Tile);

    private void Place(Vector2 spot) =>
        Scene.Spawn(flamePrefab, spot, rotation: 0).SetOwner(bulletChild.OrNull()?.owner);
}

namespace Undermaw;

/// <summary>A slime that minds its own business, back and forth between walls and ledges of solid ground.</summary>
public sealed class EnemyAI_GreenSlime : Component
{
    private const float WallReach = 0.2f;

    public Vector2 footPosition;
    public Vector2 frontSensorPosition;

    private CharacterController2D controller = null!;

    protected override void Created() => controller = Require<CharacterController2D>();

    protected override void Tick()
    {
        var direction = SceneObject.Facing;
        var atWall = Footwork.HasWallAt(SceneObject.Ahead(frontSensorPosition), WallReach * direction);
        if (atWall || !Footwork.HasGroundAt(SceneObject.Ahead(footPosition), GameLayers.Tile))
            direction = -direction;

        controller.inputVelocity = new Vector2(direction, 0);
        SceneObject.Face(direction);
    }
}

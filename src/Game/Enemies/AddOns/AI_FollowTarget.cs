/*
 * Each tick measures the gap to the target and turns it into input for the CharacterController2D:
 * walking is decided in Steer at the pace of minMoveTimer, while the climbing jump, the drop and
 * the teleport are checked every tick. inputVelocity is only written in Steer, so between steers
 * this class leaves the last walking input as it was. With no target nothing is updated.
 */
namespace Undermaw;

/// <summary>Walks after something, jumps walls and gaps, and teleports to it when left far behind.</summary>
public class AI_FollowTarget : Component
{
    private const float WallReach = 0.3f;
    private const float StoreyHeight = 2;
    private const float ClimbAngle = 55;
    private const float LeastDrop = 1.5f;

    public SceneObject? target;
    public Vector2 footPosition;
    public Vector2 frontSensorPosition;

    /// <summary>How far short of the target it stops.</summary>
    public float targetRange = 3;
    public float teleportRange = 14;
    public SceneObject? teleportFxPrefab;
    public Timer minMoveTimer = new(0.2f);

    private CharacterController2D controller = null!;

    public void ChangeDirection(float velocityX) => SceneObject.Face(velocityX);

    public float GetDirection() => SceneObject.Facing;

    protected override void Created() => controller = Require<CharacterController2D>();

    protected override void Tick()
    {
        if (target == null)
            return;

        var gap = target.Position - Position;
        if (minMoveTimer.Update(Clock.Delta))
            Steer(gap);
        if (gap.Y > StoreyHeight && Footwork.IsSteep(Position, target.Position, ClimbAngle))
            controller.Jump();
        if (gap.Y < -LeastDrop)
            controller.DownJump();
        if (gap.Length() > teleportRange)
        {
            Position = target.Position;
            Tells.Show(teleportFxPrefab, Aim.ChestOf(this));
        }
    }

    private void Steer(Vector2 gap)
    {
        if (MathF.Abs(gap.X) <= targetRange)
        {
            controller.inputVelocity.X = 0;
            return;
        }

        var atWall = Footwork.HasWallAt(SceneObject.Ahead(frontSensorPosition), WallReach * GetDirection());
        var atLedge = !Footwork.HasGroundAt(SceneObject.Ahead(footPosition), GameLayers.Ground);
        // A wall is jumped only while the target is less than 2 above or below, and a ledge only
        // when the target is level or higher. With the target 1 lower, gap.Y is -1, so it walks
        // off the ledge instead.
        if ((atWall && MathF.Abs(gap.Y) < StoreyHeight) || (atLedge && gap.Y >= 0))
            controller.Jump();
        controller.inputVelocity.X = Maths.Sign(gap.X);
        ChangeDirection(gap.X);
    }
}

namespace Undermaw;

/// <summary>
/// A saw gear that travels to and fro along waypoints from the room file, in straight lines at a steady speed, and
/// back to where it started before it goes round again.
/// </summary>
public sealed class MovingGear : GearTrap, IExportableProp, IRoomProp
{
    public const string PayloadKey = "movinggear";

    public float moveSpeed = 1;

    /// <summary>Offsets from the start.</summary>
    public Vector2[] movingPosition = [];
    public bool generateRail;
    public SceneObject? railPrefab;
    public SceneObject? railPointPrefab;
    public required Spike gear;
    public required Animator gearAnimator;

    private Vector2 firstPosition;

    /// <summary>The waypoint it is heading for; one past the last is the start.</summary>
    private int currentCount;

    public int CurrentCount => currentCount;

    public override void Enter()
    {
        SceneObject.LocalPosition = firstPosition;
        currentCount = 0;
    }

    public string GetKey() => PayloadKey;

    public string ExportToString() => string.Join('/', movingPosition.Select(TrapPayload.Pair));

    public void ImportFromString(string data)
    {
        if (TrapPayload.TryPairs(data) is { } waypoints)
            movingPosition = waypoints;
        else
            TrapPayload.Unreadable(this, PayloadKey, data);
    }

    public void SetRoom(IRoom room)
    {
        if (!generateRail)
            return;
        Span<Vector2> points = stackalloc Vector2[movingPosition.Length + 1];
        movingPosition.CopyTo(points[1..]);
        GearRail.Lay(room, SceneObject.Position, points, railPrefab, railPointPrefab);
    }

    protected override void Created()
    {
        base.Created();
        firstPosition = SceneObject.LocalPosition;
    }

    protected override void Tick()
    {
        if (!IsActive)
            return;
        var target =
            currentCount < movingPosition.Length ? firstPosition + movingPosition[currentCount] : firstPosition;
        var here = SceneObject.LocalPosition;
        var step = moveSpeed * Clock.Delta;
        var left = Vector2.Distance(here, target);
        SceneObject.LocalPosition = left <= step ? target : here + (target - here) * (step / left);
        if (SceneObject.LocalPosition != target)
            return;
        currentCount++;
        if (currentCount > movingPosition.Length)
            currentCount = 0;
    }

    protected override Spike Saw => gear;

    protected override void SetTurning(bool on)
    {
        gearAnimator.IsEnabled = on;
    }
}

/*
 * Carries a saw gear round a circle: the gear hangs as a child at a fixed offset, so turning the
 * trap's own object sweeps it about the centre. ImportFromString sets that offset from the room's
 * text, and SetRoom lays a rail along the same circle. The rail is built from the offset the gear
 * has at that moment, so the radius must be imported before SetRoom runs.
 */
namespace Undermaw;

/// <summary>
/// A saw gear circling about a centre. The gear is the trap's first child, and its height above the centre, from the
/// room file, is the radius.
/// </summary>
public sealed class Trap_AirRotatingGear : GearTrap, IExportableProp, IRoomProp
{
    public const string PayloadKey = "rotatinggear";

    private const int RailPoints = 18;
    private const float RailStep = 360f / RailPoints;

    public required AutoRotater rotater;
    public required Spike gear;
    public required Animator gearAnimator;
    public bool generateRail = true;
    public SceneObject? railPrefab;
    public SceneObject? railPointPrefab;

    private float firstAngle;

    private SceneObject? Gear => SceneObject.Children.Count > 0 ? SceneObject.Children[0] : null;

    /// <summary>Every visit starts with the gear where the room put it.</summary>
    public override void Enter() => SceneObject.LocalRotation = firstAngle;

    public string GetKey() => PayloadKey;

    /// <summary>
    /// Without a gear the text is empty, which ImportFromString takes as "leave the gear where it
    /// is".
    /// </summary>
    public string ExportToString() =>
        Gear.OrNull() is { } gearObject ? TrapPayload.Number(gearObject.LocalPosition.Y) : "";

    public void ImportFromString(string data)
    {
        if (Gear.OrNull() is not { } gearObject || data == "")
            return;
        if (!TrapPayload.TryNumber(data, out var radius))
        {
            TrapPayload.Unreadable(this, PayloadKey, data);
            return;
        }
        gearObject.LocalPosition = new Vector2(0, radius);
        Log.Info($"{SceneObject.Name} circles at {data}.");
    }

    public void SetRoom(IRoom room)
    {
        if (!generateRail || Gear.OrNull() is not { } gearObject)
            return;
        // Y alone serves as the radius because the import puts the gear at X 0. The 18 points lie
        // 360 / 18 = 20 degrees apart, beginning at the gear's own angle, so the last is at start
        // + 340 and the first is not repeated.
        var radius = gearObject.LocalPosition.Y;
        var start = Utility2D.GetAngleFromVector(gearObject.LocalPosition);
        Span<Vector2> points = stackalloc Vector2[RailPoints];
        for (var k = 0; k < RailPoints; k++)
            points[k] = radius * Utility2D.GetVectorFromAngle(start + RailStep * k);
        GearRail.Lay(room, SceneObject.Position, points, railPrefab, railPointPrefab);
    }

    protected override void Created()
    {
        base.Created();
        firstAngle = SceneObject.LocalRotation;
    }

    protected override Spike Saw => gear;

    protected override void SetTurning(bool on)
    {
        gearAnimator.IsEnabled = on;
        rotater.IsEnabled = on;
    }
}

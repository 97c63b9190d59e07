namespace Undermaw;

/// <summary>
/// On a weapon's arm: keeps it off the hero's face when he aims upwards, and a blade that rests tilted from the aim out
/// of the floor when he aims downwards. It changes only the look: the hit and the shots go where the hand points.
/// </summary>
public sealed class RaisedWeapon : Component
{
    // The sine of the aim above which the weapon passes behind the head.
    private const float HeadHeight = 0.35f;

    // How far above the level, towards the hero's front, a resting blade points at the least.
    private const float LowestRest = 10;

    // How fast the arm lifts a blade to its rest, or lowers it back, in degrees a second.
    private const float LiftSpeed = 900;

    public required Character_Hand hand;

    /// <summary>Where the arm moves to at an aim straight up: x is further along the aim, and -y out from the body.</summary>
    public Vector2 offset;

    /// <summary>Lifts the resting blade so that it never points below the level, wherever the aim goes.</summary>
    public bool staysAboveFloor;

    private SortingGroup behindBody = null!;
    private float restRotation;
    private SceneObject? blade;
    private float lift;

    protected override void Created()
    {
        behindBody = Require<SortingGroup>();
        restRotation = SceneObject.LocalRotation;
        blade = SceneObject.FindChild("Blade");
    }

    protected override void LateTick()
    {
        if (hand.owner == null || hand.owner.SceneObject.Tag != Tags.Player)
            return;

        var rise = MathF.Max(0, hand.Forward.Y);
        behindBody.IsEnabled = rise > HeadHeight;
        SceneObject.LocalPosition = offset * (rise * rise);
        if (staysAboveFloor)
            Rest();
    }

    /// <summary>
    /// A swing's clip turns the arm from its first frame, so the lift is laid on only between swings, over the arm's
    /// own rest.
    /// </summary>
    private void Rest()
    {
        if (hand.IsAttacking())
        {
            lift = 0;
            return;
        }
        var needed = MathF.Max(0, LowestRest - RestingBladeAngle());
        lift = Maths.MoveTowards(lift, needed, LiftSpeed * Clock.Delta);
        SceneObject.LocalRotation = restRotation + lift;
    }

    /// <summary>
    /// The angle of the blade with the arm at its rest, in degrees above the level towards the hero's front. Inside the
    /// hand the rotations add up whichever way he faces, so the blade's tilt from the aim is the arm's and the blade's.
    /// </summary>
    private float RestingBladeAngle()
    {
        var facing = hand.owner!.SceneObject.WorldScale.X < 0 ? -1 : 1;
        var aim = hand.Forward;
        var aimAngle = MathF.Atan2(aim.Y, aim.X * facing) * 180 / MathF.PI;
        var tilt = restRotation + (blade == null ? 0 : blade.LocalRotation);
        return Maths.DeltaAngle(0, aimAngle + tilt);
    }
}

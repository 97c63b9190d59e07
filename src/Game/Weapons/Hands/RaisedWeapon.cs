namespace Undermaw;

/// <summary>On a weapon's arm: keeps it off the hero's face when he aims upwards. It changes only the look.</summary>
public sealed class RaisedWeapon : Component
{
    // The sine of the aim above which the weapon passes behind the head.
    private const float HeadHeight = 0.35f;

    public required Character_Hand hand;

    /// <summary>Where the arm moves to at an aim straight up: x is further along the aim, and -y out from the body.</summary>
    public Vector2 offset;

    private SortingGroup behindBody = null!;

    protected override void Created() => behindBody = Require<SortingGroup>();

    protected override void LateTick()
    {
        if (hand.owner == null || hand.owner.SceneObject.Tag != Tags.Player)
            return;

        var rise = MathF.Max(0, hand.Forward.Y);
        behindBody.IsEnabled = rise > HeadHeight;
        SceneObject.LocalPosition = offset * (rise * rise);
    }
}

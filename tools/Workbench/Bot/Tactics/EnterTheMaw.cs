using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Walks along the town's street into the mouth, jumping at whatever is in the way.</summary>
public sealed class EnterTheMaw(Controls controls) : Tactic
{
    public override IEnumerable<Beat>? Propose() =>
        IsInTown && IsInControl && Nearest(FindAll<DungeonEntrance>()).OrNull() is { } maw
            ? WalkTo(controls, BodyOf(maw), () => !IsInControl)
            : null;

    /// <summary>How far ahead of a mouth that it is not going into it leaves the ground to clear it.</summary>
    private const float TakeOff = 1.2f;

    /// <summary>
    /// Walks along the town's street towards a place until it is there, jumping at whatever is in the way and over a
    /// mouth on the way, and dropping through the boards above it. The town has no room paths to follow.
    /// </summary>
    public static IEnumerable<Beat> WalkTo(Controls controls, Rect place, Func<bool> isThere)
    {
        while (IsInControl && !isThere())
        {
            var direction = MathF.Sign(place.Center.X - Hero.Position.X);
            var contacts = Motor._controller.collisions;
            controls.Run(direction);
            if (contacts.belowOneWay && Hero.Position.Y > place.Max.Y && IsAbove(place))
            {
                controls.Hold("Vertical", -1);
                controls.Tap("Jump");
            }
            else if (
                Motor.IsGrounded && ((direction > 0 ? contacts.right : contacts.left) || IsMouthAhead(place, direction))
            )
                controls.Tap("Jump");
            else if (Motor.velocity.Y > 0)
                controls.Hold("Jump");
            yield return Beat.Step;
        }
    }

    // Only straight over the place: the boards over the mouth carry the street on to places below it further on.
    private static bool IsAbove(Rect place) => Hero.Position.X >= place.Min.X && Hero.Position.X <= place.Max.X;

    private static bool IsMouthAhead(Rect place, int direction) =>
        FindAll<DungeonEntrance>()
            .Select(BodyOf)
            .Any(mouth =>
                mouth != place
                && (direction > 0 ? mouth.Min.X - Hero.Position.X : Hero.Position.X - mouth.Max.X) is >= 0 and < TakeOff
            );
}

using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Walks along the town's street into the mouth, jumping at whatever is in the way.</summary>
public sealed class EnterTheMaw(Controls controls) : Tactic
{
    public override IEnumerable<Beat>? Propose() =>
        IsInTown && IsInControl && Nearest(Scene.FindAll<DungeonEntrance>()).OrNull() is { } maw
            ? WalkTo(BodyOf(maw))
            : null;

    private IEnumerable<Beat> WalkTo(Rect mouth)
    {
        while (IsInControl)
        {
            var direction = MathF.Sign(mouth.Center.X - Hero.Position.X);
            var contacts = Motor._controller.collisions;
            controls.Run(direction);
            if (contacts.belowOneWay && Hero.Position.Y > mouth.Max.Y)
            {
                controls.Hold("Vertical", -1);
                controls.Tap("Jump");
            }
            else if (Motor.IsGrounded && (direction > 0 ? contacts.right : contacts.left))
                controls.Tap("Jump");
            else if (Motor.velocity.Y > 0)
                controls.Hold("Jump");
            yield return Beat.Step;
        }
    }
}

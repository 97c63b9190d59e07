using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Climbs Vivid's shaft on the ledges that her tape leaves, which no map shows: from the ground or a ledge, to the
/// nearest ledge that a jump reaches, and on the roof goes for her.
/// </summary>
public sealed class ClimbTheTower(Controls controls) : Tactic
{
    private const float HighestJump = 4.2f;
    private const float LowestStep = 0.5f;
    private const float Inset = 0.4f;
    private const float AirReach = 3.5f;
    private const float LinedUp = 0.15f;
    private const float FlightSeconds = 1.6f;
    private const float PatienceSeconds = 2;

    private readonly Arms arms = new(controls);

    public override bool IsUrgent => true;

    private static Boss_Vivid? Vivid =>
        Find<Boss_Vivid>() is { isReadyForBattle: true, isDie: false } vivid ? vivid : null;

    public override IEnumerable<Beat>? Propose() =>
        IsInControl && Vivid is { } vivid ? (vivid.arrivePlayer ? Strike(vivid) : Climb()) : null;

    /// <summary>The highest ledge that a jump reaches, and of those the one with the least way to go across.</summary>
    private static Vivid_TapePlatform? NextLedge()
    {
        var feet = Hero.Position;
        return FindAll<Vivid_TapePlatform>()
            .Where(ledge => ledge.Position.Y > feet.Y + LowestStep && ledge.Position.Y < feet.Y + HighestJump)
            .OrderByDescending(ledge => ledge.Position.Y)
            .ThenBy(ledge => MathF.Abs(LandingX(ledge) - feet.X))
            .FirstOrDefault();
    }

    /// <summary>The nearest place on the ledge to land on, a little in from its ends.</summary>
    private static float LandingX(Vivid_TapePlatform ledge)
    {
        var half = MathF.Max(ledge.width / 2 - Inset, 0);
        return Math.Clamp(Hero.Position.X, ledge.Position.X - half, ledge.Position.X + half);
    }

    private IEnumerable<Beat> Climb()
    {
        if (Feet.IsOnSprings)
        {
            yield return Beat.Of(BounceUp());
            yield break;
        }
        // A jump begins with a fresh press.
        controls.Hold("Jump", 0);
        if (!Motor.IsGrounded || NextLedge() is not { } ledge)
        {
            controls.Run(0);
            yield return Beat.Step;
            yield break;
        }
        yield return Beat.Step;
        // Near enough to reach it in one jump across.
        yield return Beat.Until(
            () =>
                ledge.OrNull() is null || !Motor.IsGrounded || MathF.Abs(LandingX(ledge) - Hero.Position.X) < AirReach,
            PatienceSeconds,
            () => controls.Run(MathF.Sign(LandingX(ledge) - Hero.Position.X))
        );
        if (ledge.OrNull() is null || !Motor.IsGrounded)
            yield break;
        var (target, height) = (LandingX(ledge), ledge.Position.Y);
        yield return Beat.For(
            FlightSeconds,
            () =>
            {
                var offset = target - Hero.Position.X;
                controls.Run(MathF.Abs(offset) < LinedUp ? 0 : MathF.Sign(offset));
                controls.Hold("Jump", Hero.Position.Y < height + LowestStep ? 1 : 0);
            }
        );
        controls.Hold("Jump", 0);
        yield return Feet.Land();
    }

    /// <summary>
    /// On springs every landing is a take-off, and he cannot stand to wait: from each landing he steers for the next
    /// ledge and holds the button, so that the bounce carries him up to it.
    /// </summary>
    private IEnumerable<Beat> BounceUp()
    {
        if (!Motor.IsGrounded || NextLedge() is not { } ledge)
        {
            controls.Hold("Jump", 0);
            yield return Beat.Step;
            yield break;
        }
        var (target, height) = (LandingX(ledge), ledge.Position.Y);
        yield return Beat.Until(
            () => Motor.IsGrounded && Hero.Position.Y > height - LowestStep,
            FlightSeconds,
            () =>
            {
                var offset = target - Hero.Position.X;
                controls.Run(MathF.Abs(offset) < LinedUp ? 0 : MathF.Sign(offset));
                controls.Hold("Jump", Hero.Position.Y < height + LowestStep ? 1 : 0);
            }
        );
    }

    private IEnumerable<Beat> Strike(Boss_Vivid vivid)
    {
        yield return Beat.Until(
            () => vivid.isDie || !IsInControl,
            PatienceSeconds,
            () =>
            {
                var offset = vivid.Position.X - Hero.Position.X;
                controls.Run(MathF.Abs(offset) < 1 ? 0 : MathF.Sign(offset));
                arms.Attack(vivid._creature);
            }
        );
    }
}

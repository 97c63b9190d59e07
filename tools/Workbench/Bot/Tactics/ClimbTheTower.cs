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
    private const float Beneath = 0.6f;
    private const float TakeOff = 1.2f;
    private const float FlightSeconds = 1.6f;
    private const float PatienceSeconds = 2;

    private readonly Arms arms = new(controls);

    public override bool IsUrgent => true;

    private static Boss_Vivid? Vivid =>
        Scene.Find<Boss_Vivid>() is { isReadyForBattle: true, isDie: false } vivid ? vivid : null;

    public override IEnumerable<Beat>? Propose() =>
        IsInControl && Vivid is { } vivid ? (vivid.arrivePlayer ? Strike(vivid) : Climb()) : null;

    private static Vivid_TapePlatform? NextLedge()
    {
        var feet = Hero.Position;
        return Scene
            .FindAll<Vivid_TapePlatform>()
            .Where(ledge => ledge.Position.Y > feet.Y + LowestStep && ledge.Position.Y < feet.Y + HighestJump)
            .OrderByDescending(ledge => ledge.Position.Y)
            .ThenBy(ledge => MathF.Abs(ledge.Position.X - feet.X))
            .FirstOrDefault();
    }

    private IEnumerable<Beat> Climb()
    {
        if (!Motor.IsGrounded || NextLedge() is not { } ledge)
        {
            controls.Run(0);
            yield return Beat.Step;
            yield break;
        }
        // Under the ledge, or near enough to rise past its end.
        var span = ledge.width / 2 - Beneath;
        yield return Beat.Until(
            () => ledge.OrNull() is null || MathF.Abs(ledge.Position.X - Hero.Position.X) < MathF.Max(span, TakeOff),
            PatienceSeconds,
            () => controls.Run(MathF.Sign(ledge.Position.X - Hero.Position.X))
        );
        if (ledge.OrNull() is null)
            yield break;
        var target = ledge.Position;
        yield return Beat.For(
            FlightSeconds,
            () =>
            {
                var offset = target.X - Hero.Position.X;
                controls.Run(MathF.Abs(offset) < Beneath ? 0 : MathF.Sign(offset));
                controls.Hold("Jump", Hero.Position.Y < target.Y + LowestStep ? 1 : 0);
            }
        );
        controls.Hold("Jump", 0);
        yield return Feet.Land();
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

using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// The paths of the wyverns' swoops, as one who has watched a few learns them. A leaping blow comes down well over a
/// second after it is struck, long after the swoop that was in reach has gone by, so it is struck when the wyvern will
/// be in reach as it lands. A wyvern sets out again each time that its timer runs out, and a swoop from one place
/// towards one side flies the path that it flew before, and then hangs where it ended until the timer runs out.
/// </summary>
public sealed class Swoops
{
    /// <summary>How long a leaping blow takes from the press to its slam: the leap, the hang at its top and the fall.</summary>
    private const int SlamSteps = 86;

    /// <summary>How near the timer may run to its end at the slam: the next swoop sets out once the swoop's clip turns.</summary>
    private const float Leeway = 0.1f;

    /// <summary>How near two swoops must set out from to fly the same path.</summary>
    private const float SameStart = 1;

    private readonly Dictionary<EnemyAI_Wyvern, Vector2> restingAt = [];
    private readonly Dictionary<EnemyAI_Wyvern, Flight> underWay = [];
    private readonly Dictionary<EnemyAI_Wyvern, List<Flight>> flown = [];
    private int slamStep;

    /// <summary>A swoop: where it set out from, towards which side, and where the wyvern was each step after.</summary>
    private sealed record Flight(Vector2 From, int Way, List<Vector2> Path)
    {
        public bool IsLike(Flight other) => other.Way == Way && Vector2.Distance(other.From, From) < SameStart;
    }

    /// <summary>Watches for a step: each wyvern's swoop under way, and the slam of the hero's leap.</summary>
    public void Watch()
    {
        if (!Arms.IsInTheLeap)
            slamStep = 0;
        else if (slamStep == 0)
            slamStep = Clock.Frame + SlamSteps - 1;
        foreach (var wyvern in FindAll<EnemyAI_Wyvern>())
        {
            if (wyvern.isFalling)
            {
                if (!underWay.TryGetValue(wyvern, out var flight))
                {
                    var from = restingAt.GetValueOrDefault(wyvern, wyvern.Position);
                    var way = Math.Sign(wyvern.Controller2D!.inputVelocity.X);
                    underWay[wyvern] = flight = new Flight(from, way, []);
                }
                flight.Path.Add(wyvern.Position);
                continue;
            }
            if (underWay.Remove(wyvern, out var ended))
            {
                var known = flown.TryGetValue(wyvern, out var list) ? list : flown[wyvern] = [];
                known.RemoveAll(ended.IsLike);
                known.Add(ended);
            }
            restingAt[wyvern] = wyvern.Position;
        }
    }

    /// <summary>
    /// Whether a blow at a foe is to be led, as a leaping blow at a wyvern is; and then where its body will be when the
    /// slam comes down, that of the leap under way or else of one struck now. The body is null when that cannot be
    /// told: its swoop has not been seen to its end before, or it will have set out anew by then.
    /// </summary>
    public bool Leads(Creature foe, out Rect? body)
    {
        body = null;
        if (!Arms.Leaps || foe.Get<EnemyAI_Wyvern>() is not { } wyvern)
            return false;
        var clock = wyvern.attackTimer;
        var ahead = slamStep > 0 ? Math.Max(0, slamStep - Clock.Frame) : SlamSteps;
        var at = clock.timer + (float)ahead / Clock.StepsPerSecond;
        if (at > clock.time - Leeway)
            return true;
        Vector2? there = !wyvern.isFalling ? wyvern.Position : WhereAlong(wyvern, at);
        if (there is { } place)
        {
            var now = BodyOf(foe);
            body = Rect.Around(now.Center + place - wyvern.Position, now.Size);
        }
        return true;
    }

    private Vector2? WhereAlong(EnemyAI_Wyvern wyvern, float seconds)
    {
        if (
            !underWay.TryGetValue(wyvern, out var flight)
            || !flown.TryGetValue(wyvern, out var known)
            || known.Find(flight.IsLike) is not { Path: var path }
        )
            return null;
        return path[Math.Min((int)(seconds * Clock.StepsPerSecond), path.Count - 1)];
    }
}

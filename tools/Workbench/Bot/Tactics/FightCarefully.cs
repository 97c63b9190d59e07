using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// While the witch's soul collector counts, and a single hit would wipe its count, fights as a careful player does:
/// a shot flying at the hero is jumped over, or dashed away from, and a foe that comes within a touch is dashed past
/// or backed away from, never over a pit. Above Fight, which takes up the fight again as soon as the danger has passed.
/// A keeper's fight is fought as ever: her volleys would leave no time to strike back.
/// </summary>
public sealed class FightCarefully(Controls controls) : Tactic
{
    /// <summary>How near a shot may come before it is dodged: what it flies in a fifth of a second, and a body.</summary>
    private const float ShotWarningSeconds = 0.2f;
    private const float BodyRoom = 0.8f;

    /// <summary>A foe this near the hero's body is about to touch him or strike.</summary>
    private const float TouchRoom = 0.6f;

    private const float DodgeSeconds = 0.2f;
    private const float BackOffSeconds = 0.35f;

    /// <summary>How far ahead of the hero the pointer is set for a dash, which flies towards it.</summary>
    private const float DashAim = 3;

    /// <summary>A drop deeper than this below a dash's end may be a pit.</summary>
    private const float LongestDrop = 3;

    /// <summary>How long after backing off it lets Fight close in and strike before it backs off again.</summary>
    private const int StrikeSteps = Clock.StepsPerSecond;

    /// <summary>
    /// Backed away from this often without Fight wounding it in between, a foe is fought where it stands: one that
    /// keeps its ground, such as Lilith's double, is only ever reached at a touch, and backing off each time the hero
    /// closes in would leave it standing for ever.
    /// </summary>
    private const int MostVainBackOffs = 3;

    private long nextBackOff;

    /// <summary>Each foe backed away from: how often since it was last wounded, and its health then.</summary>
    private readonly Dictionary<Creature, (int Times, float Health)> backOffs = [];

    public override bool IsUrgent => true;

    /// <summary>Whether a hit just now would cost the soul collector its count.</summary>
    private static bool IsCounting =>
        IsExploring
        && Hero.run.HasSoulCollector
        && !Hero.isInBossBattle
        && Find<Accessory_SoulCollector>().OrNull() is not { isDone: true };

    public override IEnumerable<Beat>? Propose()
    {
        if (!IsCounting || Hero._creature.IsInvincible())
            return null;
        if (IncomingShot() is { } shot)
            return Dodge(shot);
        if (Clock.Frame < nextBackOff || NearestToucher() is not { } foe || !IsWorthBackingOff(foe))
            return null;
        nextBackOff = Clock.Frame + StrikeSteps;
        return BackOff(foe);
    }

    /// <summary>A foe's shot that is flying at the hero and will be on him within moments.</summary>
    private static Bullet? IncomingShot()
    {
        var body = BodyOf(Hero);
        return Bullet
            .bullets.Where(shot =>
                shot != null
                && shot.IsActivated
                && !shot.HasEnded
                && shot.Owner is { } owner
                && owner != Hero._creature
                && owner.Get<Player>() == null
            )
            .Where(shot =>
            {
                var heading = shot.moveVector.Normalized() * shot.CurrentSpeed;
                var toHero = body.Center - shot.Position;
                var reach = heading.Length() * ShotWarningSeconds + BodyRoom + body.Size.X / 2;
                return Vector2.Dot(heading, toHero) > 0 && toHero.Length() < reach;
            })
            .MinBy(shot => Vector2.DistanceSquared(shot.Position, Hero.Position));
    }

    private bool IsWorthBackingOff(Creature foe)
    {
        var health = foe.status.hp;
        var (times, before) = backOffs.GetValueOrDefault(foe, (0, health));
        if (health < before)
            times = 0;
        if (times >= MostVainBackOffs)
            return false;
        backOffs[foe] = (times + 1, health);
        return true;
    }

    private static Creature? NearestToucher()
    {
        var body = BodyOf(Hero).Grown(TouchRoom);
        return Nearest(Foes.Where(foe => BodyOf(foe).Overlaps(body) && foe.Get<WitchPillar>() == null));
    }

    /// <summary>A shot level with him is jumped, and dashed over; one from above or below is dashed away from.</summary>
    private IEnumerable<Beat> Dodge(Bullet shot)
    {
        var heading = shot.moveVector.Normalized();
        var isLevel = MathF.Abs(heading.X) > MathF.Abs(heading.Y);
        var away = shot.Position.X > Hero.Position.X ? -1 : 1;
        if (!isLevel && !IsSafeLanding(away))
            away = -away;
        if (isLevel && Motor.IsGrounded)
        {
            controls.Hold("Jump");
            yield return Beat.Step;
        }
        var aim = isLevel ? new Vector2(0, DashAim) : new Vector2(away * DashAim, 0);
        controls.AimAt(Hero.Position + aim);
        controls.Run(isLevel ? 0 : away);
        controls.Tap("Dash");
        yield return Beat.Step;
        controls.Hold("Dash", 0);
        yield return Beat.For(DodgeSeconds);
        controls.Hold("Jump", 0);
        controls.Run(0);
    }

    /// <summary>Backs away from a foe at his side, with a dash while one is left and there is room for it behind.</summary>
    private IEnumerable<Beat> BackOff(Creature foe)
    {
        var away = foe.Position.X > Hero.Position.X ? -1 : 1;
        var behind = Hero.Position + new Vector2(away * DashAim, 0.5f);
        if (!IsSafeLanding(away))
            yield break;
        controls.Run(away);
        if (Motor.ramainingDashCount > 0)
        {
            controls.AimAt(behind);
            controls.Tap("Dash");
            yield return Beat.Step;
            controls.Hold("Dash", 0);
        }
        yield return Beat.For(BackOffSeconds);
        controls.Run(0);
    }

    /// <summary>Whether a dash that way ends over ground, and not over a pit or in a wall.</summary>
    private static bool IsSafeLanding(int away)
    {
        var from = Hero.Position + new Vector2(0, 0.5f);
        var landing = from + new Vector2(away * DashAim, 0);
        return IsClearBetween(from, landing)
            && Physics.Raycast(landing, Vector2.Down, LongestDrop, GameLayers.Tile) is not null;
    }
}

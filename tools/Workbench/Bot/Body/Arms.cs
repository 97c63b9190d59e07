using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Aims and works whatever weapon the hero holds.</summary>
public sealed class Arms(Controls controls)
{
    /// <summary>Near enough for a spray of shot or a thrown thing, and for the target to be in the picture.</summary>
    private const float ShootingRange = 5.5f;

    /// <summary>A foe any nearer the chest stands in the line of every shot.</summary>
    private const float PointBlank = 1.5f;

    private static Character_Hand? Hand => Hero.CurrentMainHand;

    public static bool IsRanged => Hand != null && Hand.connectedData?.attackType == WeaponAttackType.BULLET;

    /// <summary>
    /// A blow that makes its own leap begins only on the ground: pressed in a jump it waits for the landing, so the top
    /// of a jump is no place to strike from. Nor is it for the spade, which digs only with both feet down until its set
    /// is complete.
    /// </summary>
    public static bool StrikesFromTheGround => strikesFromTheGround.Value;

    private static readonly Glance<bool> strikesFromTheGround = new(() =>
        Hand != null && (Leaps || Hand is Character_Hand_EntrenchingTool { ActivateSetEffect: false })
    );

    /// <summary>
    /// Whether a blow that leaps has the hero, from its leap until he may walk again after the slam: a move that the feet make
    /// meanwhile may go astray through no fault of its own.
    /// </summary>
    public static bool IsInTheLeap => isInTheLeap.Value;

    private static readonly Glance<bool> isInTheLeap = new(() =>
        Hand != null && Hand.weaponAddOn.Exists(addOn => addOn is Weapon_UpgradedStoneSword { skillMotion: true })
    );

    /// <summary>A blow that leaps, hangs and slams: it comes down well over a second after it is struck.</summary>
    public static bool Leaps => leaps.Value;

    private static readonly Glance<bool> leaps = new(() =>
        Hand != null && Hand.weaponAddOn.Exists(addOn => addOn is Weapon_UpgradedStoneSword)
    );

    /// <summary>How far from the hero's chest the weapon hits.</summary>
    public static float Reach => reach.Value;

    private static readonly Glance<float> reach = new(() =>
        Hand == null || IsRanged
            ? ShootingRange
            : Vector2.Distance(Hand.bulletFirePosition.Position, Hand.Position)
                + MathF.Abs(Hand.bulletFirePosition.ScaleZ) * Hand.ReachFactor
    );

    /// <summary>How wide a shot is taken for when the hand's own does not say.</summary>
    private const float UsualShotRadius = 0.15f;

    /// <summary>
    /// How near the chest a blow falls short. A blade strikes within a circle round its point, and a spear's point
    /// stands so far out from the hand that the circle passes by what hangs at the chest, as the bishop's swords do:
    /// thrust after thrust went over them into him, who healed by half once four marks stood, and the swords stood on.
    /// </summary>
    private static float ShortOfTheChest => shortOfTheChest.Value;

    private static readonly Glance<float> shortOfTheChest = new(() =>
        Hand == null || IsRanged
            ? 0
            : MathF.Max(
                0,
                Vector2.Distance(Hand.bulletFirePosition.Position, Hand.Position)
                    - MathF.Abs(Hand.bulletFirePosition.ScaleZ) * Hand.ReachFactor
            )
    );

    /// <param name="share">How much of the weapon's reach to count on, at its near edge as at its far one.</param>
    public static bool CanHit(Vector2 from, Rect body, float share = 1) =>
        SparkLeap is { } leap
            ? Vector2.Distance(from, body.Center) - MuzzleDistance <= leap * share && IsShotClear(from, body)
            : Vector2.Distance(from, body.ClosestPoint(from)) <= Reach * share
                && OutTo(from, body) >= ShortOfTheChest / share
                && (!IsRanged || IsShotClear(from, body));

    /// <summary>
    /// How far out from a chest there the aim at a body's middle runs before it leaves the body: a blow that falls
    /// short of that misses it.
    /// </summary>
    private static float OutTo(Vector2 from, Rect body)
    {
        var toward = body.Center - from;
        var extents = body.Extents;
        if (toward.Length() < Near)
            return MathF.Min(extents.X, extents.Y);
        var direction = toward.Normalized();
        var across = MathF.Min(
            MathF.Abs(direction.X) < Near ? float.MaxValue : extents.X / MathF.Abs(direction.X),
            MathF.Abs(direction.Y) < Near ? float.MaxValue : extents.Y / MathF.Abs(direction.Y)
        );
        return toward.Length() + across;
    }

    /// <summary>A length too short to aim along.</summary>
    private const float Near = 0.001f;

    /// <summary>
    /// How far a spark leaps from the muzzle to its first foe. It is measured to the foe's middle, not to its edge, so
    /// that a body as big as a boss's vat is struck only from close by.
    /// </summary>
    private static float? SparkLeap => sparkLeap.Value;

    private static readonly Glance<float?> sparkLeap = new(() =>
        Hand?.bulletPrefab?.Get<Bullet_ElectronsFnger>()?.chainLength
    );

    private static float MuzzleDistance => muzzleDistance.Value;

    private static readonly Glance<float> muzzleDistance = new(() =>
        Hand != null ? Vector2.Distance(Hand.bulletFirePosition.Position, Hero._creature.CenterPosition) : 0
    );

    /// <summary>
    /// Whether a shot fired from a chest there flies clear into the body. It leaves from the muzzle, which stands out
    /// ahead of the chest, and it is as wide as it is: from under a ledge, a line from the chest to a foe above the
    /// ledge's lip can be clear while every shot breaks on the lip.
    /// </summary>
    public static bool IsShotClear(Vector2 chest, Rect body)
    {
        if (!IsClearBetween(chest, body.Center))
            return false;
        var toward = body.Center - chest;
        var muzzleDistance = MuzzleDistance;
        if (toward.Length() <= muzzleDistance)
            return true;
        var direction = toward.Normalized();
        var muzzle = chest + direction * muzzleDistance;
        var flight = Vector2.Distance(muzzle, body.ClosestPoint(muzzle));
        return Physics.CircleCast(muzzle, ShotRadius, direction, flight, GameLayers.Tile).Count == 0;
    }

    private static float ShotRadius => shotRadius.Value;

    private static readonly Glance<float> shotRadius = new(() =>
        Hand?.bulletPrefab?.Get<CircleCollider>() is { } shot ? MathF.Abs(shot.Radius) : UsualShotRadius
    );

    /// <summary>
    /// Whether another foe hangs at the chest, as the bishop's swords do: every shot meant for one beyond it goes into
    /// it first. A foe at point blank is hit, since a shot sets out from its side.
    /// </summary>
    public static bool IsInTheWay(Vector2 chest, Creature other) =>
        IsRanged && Vector2.Distance(chest, BodyOf(other).ClosestPoint(chest)) < PointBlank;

    /// <summary>
    /// Where to step to from foes in the way: twice point blank from each, so that those that follow take a while to
    /// close in again. Stepping only just clear, the hero found them at his chest again on arrival.
    /// </summary>
    public static bool IsWellClear(Vector2 chest, Creature other) =>
        !IsRanged || Vector2.Distance(chest, BodyOf(other).ClosestPoint(chest)) >= 2 * PointBlank;

    /// <summary>One step of attacking: a leaping blow at a wyvern, where its swoops say that the slam will find it.</summary>
    public void Attack(Creature foe, Swoops? swoops = null)
    {
        Rect? lead = null;
        var isLed = swoops?.Leads(foe, out lead) == true;
        var body = lead ?? BodyOf(foe);
        controls.AimAt(body.Center);
        if (Hand == null)
            return;
        if (IsRanged && IsVeiled)
        {
            HoldFire(Hand);
            return;
        }
        var isInReach = (!isLed || lead is not null) && CanHit(Hero._creature.CenterPosition, body);
        if (Hand.GetInputType() == WeaponInputType.CHARGE)
            Charge(Hand, isInReach);
        else if (isInReach && !Hand.IsReloading && !(Leaps && IsRushing(foe)))
            Strike(Hand);
        if (isInReach && !Taste.IsSwordOnly)
            CastSkills(Hand);
    }

    /// <summary>
    /// Whether a foe runs along the ground faster than the hero can: a lizard's shield charge crosses a whole hall.
    /// Leapt at, it was gone from under the hero long before his slam came down, and it came to rest against the far
    /// wall; leapt at again from there as it charged back, it never felt a slam. Let by, it stops at the wall or at
    /// him. A wyvern's swoop is struck at all the same: it is the one time that it comes low enough.
    /// </summary>
    private static bool IsRushing(Creature foe) =>
        foe.Get<CharacterController2D>() is { IsGrounded: true } motor && MathF.Abs(motor.velocity.X) > Motor.moveSpeed;

    /// <summary>
    /// Whether a shot at Zedora could meet her veil, which turns it back as hard as it was fired: a heavy rifle's slug
    /// turned back fells the hero at once. From the moment that it rises until it sinks no shot is fired, whatever the
    /// aim, since a slug passes through a cultist into her; nor, as by one who has learnt her rhythm, for as long before
    /// it rises as a shot can fly, since a slug loosed while the veil was down met it once it stood.
    /// </summary>
    private static bool IsVeiled =>
        Find<Boss_Zedora>() is { } zedora
        && (
            zedora.reflect
            || zedora.reflectZone is { State: VeilRising }
            || (!zedora.isDie && zedora.pattern3Timer.time - zedora.pattern3Timer.timer < LongestFlight)
        );

    private const string VeilRising = "Rise";

    /// <summary>How long the hero's shots fly at most.</summary>
    private const float LongestFlight = 1.2f;

    /// <summary>A charge in hand is kept until it may be let go, since letting the button up looses it.</summary>
    private void HoldFire(Character_Hand hand)
    {
        if (hand.GetInputType() == WeaponInputType.CHARGE && hand.preInputAttack)
            controls.Hold("Fire");
    }

    /// <summary>
    /// Holds the button down while the charge builds, and lets it go to loose the charge once it is full and the foe in
    /// reach, or to press afresh when the hand has the button down without having taken the press. What the hand has is
    /// read from what has reached it: a newcomer's late finger, tapping for as long as no press had arrived, had the hand
    /// take each tap as a charge let go at once, which comes to nothing, and the blood beam was never loosed.
    /// </summary>
    private void Charge(Character_Hand hand, bool isInReach)
    {
        var isLetGo = hand.preInputAttack
            ? isInReach && hand.IsChargeComplete && hand.isAttack
            : controls.IsDown("Fire");
        if (!isLetGo)
            controls.Hold("Fire");
    }

    private void Strike(Character_Hand hand)
    {
        if (hand.GetInputType() == WeaponInputType.CONTINUE && hand.preInputAttack)
            controls.Hold("Fire");
        else
            controls.Tap("Fire");
    }

    private void CastSkills(Character_Hand hand)
    {
        if (hand.GetSkill(Player.SkillQ)?.CanUse() == true)
            controls.Tap("SkillQ");
        else if (hand.GetSkill(Player.SkillE)?.CanUse() == true)
            controls.Tap("SkillE");
    }
}

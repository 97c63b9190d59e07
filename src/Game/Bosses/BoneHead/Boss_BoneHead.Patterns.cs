/*
 * Builds the boss's attacks as step sequences, which the base class's pattern loop runs one at a
 * time. The loop draws a number from ChoicePatternNum, OnPatternStart turns it into a sequence,
 * and RunPattern ends the pattern after the last step, so the rest that closes a sequence comes on
 * top of the pause between patterns. Lasers go through the two hands, while bullets and swords
 * share Launch. Aiming relies on the base class's player, which may be null.
 */
namespace Undermaw;

public sealed partial class Boss_BoneHead
{
    private const float LaserLeadIn = 0.1f;
    private const float LaserInterval = 0.7f;
    private const float LaserRest = 2;
    private const int SeriesShots = 3;
    private const int FewestLongSeriesShots = 5;
    private const int MostLongSeriesShots = 6;

    private const string MouthOpenParameter = "IsAttack";
    private const float MouthTime = 0.5f;
    private const int CrossArms = 4;
    private const int CrossVolleys = 30;
    private const float CrossInterval = 0.1f;
    private const float CrossTurn = 6;
    private const float CrossSpeed = 8;
    private const int VolleysPerAimedBullet = 6;
    private const float AimedSpeed = 10;

    private const int Swords = 6;
    private const float SwordSpacing = 2;
    private const float SwordSummonInterval = 0.1f;
    private const float SwordHangTime = 0.4f;
    private const float SwordLaunchInterval = 0.3f;
    private const float SwordRest = 0.5f;
    private const float SwordSpeed = 45;

    private static readonly Vector2 FirstSwordOffset = new(-5, 3);
    private static readonly Color AimedTint = new(1, 0.41f, 0.24f, 1);

    /// <summary>
    /// The order matters: draws run from 0 to LastPattern, so a normal boss's patterns must stand
    /// no later than Swords, and LongLaserSeries must stay last.
    /// </summary>
    public enum Pattern
    {
        Laser,
        LaserSeries,
        BulletCross,
        Swords,

        /// <summary>Only for a hard boss.</summary>
        LongLaserSeries,
    }

    public required Bullet bulletPrefab;
    public required Bullet swordPrefab;
    public int bulletDamage = 15;
    public int swordDamage = 15;
    public float laserDamage = 18;
    public AudioClip? bulletClip;
    public AudioClip? swordClip;

    private readonly List<Bullet> summonedSword = [];

    public override IReadOnlyList<int> PatternNumbers => [.. Enumerable.Range(0, LastPattern + 1)];

    private static int LastPattern => (int)(IsHardBoss ? Pattern.LongLaserSeries : Pattern.Swords);

    protected override int ChoicePatternNum() => Rng.Range(0, LastPattern + 1);

    /// <summary>
    /// Number 4 takes the default arm and gets 5 or 6 shots, because the upper bound of Range is
    /// exclusive.
    /// </summary>
    protected override void OnPatternStart(int patternNum) =>
        RunPattern(
            (Pattern)patternNum switch
            {
                Pattern.Laser => Pattern0(Rng.Range(0, 2) == 0 ? _leftHand : _rightHand),
                Pattern.LaserSeries => Pattern1(SeriesShots),
                Pattern.BulletCross => Pattern2(Dice.Side()),
                Pattern.Swords => Pattern3(),
                _ => Pattern1(Rng.Range(FewestLongSeriesShots, MostLongSeriesShots + 1)),
            }
        );

    /// <summary>One laser.</summary>
    private IEnumerable<Wait> Pattern0(Boss_BoneHead_Hand hand)
    {
        yield return Wait.Seconds(LaserLeadIn);
        yield return Wait.For(AimAndFire(hand));
        yield return Wait.Seconds(LaserRest);
    }

    /// <summary>Lasers from the two hands in turn.</summary>
    private IEnumerable<Wait> Pattern1(int count)
    {
        for (var shot = 0; shot < count; shot++)
        {
            yield return Wait.Seconds(shot == 0 ? LaserLeadIn : LaserInterval);
            // DoPattern has already picked a target; picking again for each shot lets a series
            // switch between the hero and the dog.
            FindPlayer();
            yield return Wait.For(AimAndFire(shot % 2 == 0 ? _leftHand : _rightHand));
        }
        yield return Wait.Seconds(LaserRest);
    }

    /// <summary>A cross of bullets, turning counter-clockwise for 1 and clockwise for -1.</summary>
    private IEnumerable<Wait> Pattern2(int dir)
    {
        _headAnimator.SetBool(MouthOpenParameter, true);
        yield return Wait.Seconds(MouthTime);
        for (var volley = 0; volley < CrossVolleys; volley++)
        {
            SoundManager.PlayFX(bulletClip);
            // The cross turns 6 degrees a volley: with dir at -1, volley 0 is at 0, volley 1 at -6
            // and volley 29 at -174.
            foreach (var angle in Aim.Ring(CrossArms, dir * volley * CrossTurn))
                FireBullet(angle, CrossSpeed, bulletDamage);
            yield return Wait.Seconds(CrossInterval);
            // Counting from 1 puts the aimed bullets after volleys 6, 12, 18, 24 and 30, and none
            // after the first.
            if (IsHardBoss && (volley + 1) % VolleysPerAimedBullet == 0)
                FireAimedBullet();
        }
        _headAnimator.SetBool(MouthOpenParameter, false);
        yield return Wait.Seconds(MouthTime);
    }

    /// <summary>A row of swords that take aim and then fly one by one.</summary>
    private IEnumerable<Wait> Pattern3()
    {
        for (var index = 0; index < Swords; index++)
        {
            SummonSword(index);
            yield return Wait.Seconds(SwordSummonInterval);
        }
        yield return Wait.Seconds(SwordHangTime);
        // The first sword flies 6 * 0.1 + 0.4 = 1 second into the pattern, and the sixth 1.5
        // seconds later. A sword destroyed while hanging is skipped, but its interval still
        // passes.
        foreach (var sword in summonedSword)
        {
            sword.OrNull()?.Activate();
            yield return Wait.Seconds(SwordLaunchInterval);
        }
        yield return Wait.Seconds(SwordRest);
        summonedSword.Clear();
    }

    /// <summary>
    /// Ends once the shot is triggered, not once the laser is out: the hand's animation event
    /// releases that. Without a target the hand fires from the height it has.
    /// </summary>
    private IEnumerable<Wait> AimAndFire(Boss_BoneHead_Hand hand)
    {
        if (player != null)
            hand.MoveTo(player.Position.Y);
        while (hand.IsMoving)
            yield return Wait.Frame;
        hand.StartFire();
    }

    private Bullet FireBullet(float angle, float speed, int damage) =>
        Launch(bulletPrefab, BodyPosition, angle, speed, damage);

    private void FireAimedBullet()
    {
        if (player == null)
            return;
        var bullet = FireBullet(Aim.Between(BodyPosition, player.CenterPosition), AimedSpeed, bulletDamage);
        bullet.Get<SpriteRenderer>()?.color = AimedTint;
    }

    private void SummonSword(int index)
    {
        SoundManager.PlayFX(swordClip);
        // The six swords stand at x offsets -5, -3, -1, 1, 3 and 5, centred over the boss.
        var place = Position + FirstSwordOffset + Vector2.Right * (index * SwordSpacing);
        var sword = Launch(swordPrefab, place, Aim.Down, SwordSpeed, swordDamage);
        // Holds the sword in place until Pattern3 activates it. A seeker then turns to its
        // target's position at that moment; with no target it keeps the downward angle.
        sword.Inactivate();
        if (sword is Bullet_SkeletonKingSword seeker)
            seeker.Hang(player, sortOrder: -1 - index);
        summonedSword.Add(sword);
    }

    private Bullet Launch(Bullet prefab, Vector2 from, float angle, float speed, int damage)
    {
        var bullet = _creature.Shoot(prefab, from, angle);
        bullet.damage = damage;
        bullet.speed = speed;
        return bullet;
    }
}

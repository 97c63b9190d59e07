/*
 * Carries out the attacks that her patterns start: she glides to a stand or sets a trigger, and
 * animation events then call back for the slash on the hero, the swing's boxes and the wave. The
 * pattern coroutines only begin an attack; the EndAnimation event ends it by clearing
 * isActPattern. Beside them runs BottomDarkZoneCoroutine, started by BeginAnimation, which fills
 * the floor row pair by pair through pattern1_1Count. The sword's dieCounter selects the variants:
 * the layout of the dark zones, the wave's prefab and the second half of the floor.
 */
namespace Undermaw;

// Her draws, her slashes with their wave, and the dark zones: lines of tentacles over the galleries and the floor.
[NeedsAnimationEvents(nameof(BeginAnimation), nameof(FastDraw), nameof(CheckCollision))]
public sealed partial class Boss_Zedora
{
    private const string FastDrawTrigger = "FastDraw";
    private const string FastDrawDoubleTrigger = "FastDrawDouble";
    private const string DarkZoneTrigger = "DarkZone";
    private const string SlashTrigger = "Slash";
    private const float DarkZoneWindup = 0.5f;
    private const float LineZoneTime = 4;
    /// <summary>
    /// Nearly three hours, so in practice a floor tentacle goes when it is called back and not by
    /// its own timer.
    /// </summary>
    private const float FloorZoneTime = 9999;
    private const float FloorZoneLift = 0.5f;
    private const float HardFloorStep = 0.5f;
    private const float FloorStep = 1.5f;
    private const int PairsBeforeTheFirstFall = 7;
    private const int FloorPairs = 14;
    /// <summary>
    /// Pairs count from 0: 0 to 12 have both sides and 13 has the left alone, which makes 27
    /// tentacles in all.
    /// </summary>
    private const int LastPairWithARight = 12;
    private const float StandReach = 0.5f;
    private const float WaveTopSpeed = 25;
    private const float SlashFxTurn = 90;
    private const float SlashFxSway = 10;
    private const int FullTurn = 360;
    private const int FloorStands = 8;
    private const int DemonicBlade = 0;
    private const int DimensionCutter = 1;

    public AudioClip? swingClip;
    public AudioClip? cutterClip;

    /// <summary>The slash that a draw leaves on the hero.</summary>
    public SceneObject? iSlash;
    public SceneObject? slashFx;

    /// <summary>
    /// Offsets and sizes are matched by index, one pair for each box. Offsets are written for a
    /// facing of 1; CheckCollision mirrors their X for -1.
    /// </summary>
    public Vector2[] demonicBladeAttackOffset = [];
    public Vector2[] demonicBladeAttackSize = [];
    public Vector2[] dementionCutterAttackOffset = [];
    public Vector2[] dementionCutterAttackSize = [];
    public Vector2[] dementionCutterDouble1AttackOffset = [];
    public Vector2[] dementionCutterDouble1AttackSize = [];

    public AudioClip? waveClip;
    public Bullet? waveShortPrefab;
    public Bullet? waveLongPrefab;
    public Vector2 waveFirePos = new(1, 0);

    public AudioClip? darkZoneClip;
    public required Deririr_Tentacle darkZonePrefab;

    /// <summary>The floor row that her first pattern fills from both ends, in the room's cells.</summary>
    public int pattern1_1MinX = 3;
    public int pattern1_1MaxX = 27;
    public int pattern1_1Y = 2;

    /// <summary>
    /// Raised by BeginAnimation. While it is up, Pattern1Coroutine may also choose the two floor
    /// stands.
    /// </summary>
    [Transient]
    public bool pattern1_1On;

    [Transient]
    public int pattern1_1Count;

    /// <summary>The floor's tentacles, which last until the sword dies.</summary>
    [Transient]
    public List<Deririr_Tentacle> tentacles = [];

    public float meleeAttackDamage = 30;
    public float dementionCutterDamage = 20;
    public float waveDamage = 30;
    public float tentacleDamage = 10;

    /// <summary>
    /// Handed to every box query of a swing, so its contents hold only until the next box.
    /// </summary>
    private readonly List<Collider> boxHits = [];

    private int DieCounter => swordBossObject.dieCounter;

    // Bound to animation events: once a cut of the draws.
    public void FastDraw()
    {
        SoundManager.PlayFX(cutterClip);
        if (iSlash == null)
            return;
        // The slash appears where the hero stands at the moment of the cut, or on herself when
        // there is no hero.
        var at = player.OrNull()?.Position ?? Position;
        var slash = Scene.Spawn(iSlash, at, Rng.Range(0, FullTurn));
        if (slash.Get<Bullet>() is { } bullet)
        {
            bullet.TakeSide(_creature, Tags.Player, GameLayers.Player);
            bullet.damage = dementionCutterDamage;
        }
    }

    /// <summary>A swing's hit boxes, each of which hurts one creature at most; the demonic blade also sends a wave.</summary>
    public void CheckCollision(int type)
    {
        SoundManager.PlayFX(swingClip);
        var (offsets, sizes) = type switch
        {
            DemonicBlade => (demonicBladeAttackOffset, demonicBladeAttackSize),
            DimensionCutter => (dementionCutterAttackOffset, dementionCutterAttackSize),
            _ => (dementionCutterDouble1AttackOffset, dementionCutterDouble1AttackSize),
        };
        var direction = GetDirection();
        // The shorter array sets the count, so an offset without a size is skipped. An offset of
        // (2, 1) with facing -1 centres the box 2 to her left and 1 above her.
        for (var box = 0; box < Math.Min(offsets.Length, sizes.Length); box++)
        {
            var centre = Position + new Vector2(offsets[box].X * direction, offsets[box].Y);
            foreach (var hit in Physics.OverlapBox(centre, sizes[box], 0, GameLayers.Player, boxHits))
            {
                var struck = hit.SceneObject;
                if (struck.Tag != Tags.Player && struck.Tag != Tags.Prop)
                    continue;
                if (slashFx != null)
                {
                    var turn = SlashFxTurn + Rng.Range(-SlashFxSway, SlashFxSway);
                    Scene.Spawn(slashFx, struck.Position, SceneObject.Rotation + turn);
                }
                if (struck.Get<Creature>() is { } victim)
                {
                    victim.Hit(
                        _creature,
                        meleeAttackDamage,
                        hitPoint: victim.Position,
                        hitType: Creature.HitType.MELEE
                    );
                    // Leaves this box only. The next box asks again and can strike the same
                    // creature.
                    break;
                }
            }
        }
        if (type == DemonicBlade)
            FireWave(direction);
    }

    /// <summary>A tentacle of hers, hurting in her name, for <paramref name="destroyTime"/> seconds.</summary>
    public Deririr_Tentacle FireDarkZone(Vector3 position, float destroyTime)
    {
        SoundManager.PlayFX(darkZoneClip);
        // Hung under her parent and not under her, so it stays put when she glides. The Vector2
        // drops z, which in movePoints is a facing and not a depth.
        var tentacle = Scene.Spawn(darkZonePrefab, new Vector2(position.X, position.Y), parent: SceneObject.Parent);
        tentacle.parent = _creature;
        tentacle.destroyTimer.time = destroyTime;
        tentacle.damage = tentacleDamage;
        return tentacle;
    }

    /// <summary>One tentacle a cell along a gallery, from its left end.</summary>
    public void SummonDarkZone(int idx)
    {
        // Gallery idx lies between stands 2 * idx and 2 * idx + 1, the left one first, since the
        // line only grows to the right. From x 4 to 10.5 the count is cut to 6, giving seven
        // tentacles at 4 to 10.
        var (a, b) = (movePoints[2 * idx], movePoints[2 * idx + 1]);
        var count = (int)MathF.Abs(b.X - a.X);
        for (var i = 0; i <= count; i++)
            FireDarkZone(a with { X = a.X + i }, LineZoneTime);
    }

    /// <summary>The spot (0), or one tentacle a cell along a diagonal (1 to 4).</summary>
    public void SummonDarkZoneOnCross(int idx)
    {
        if (idx == 0)
        {
            FireDarkZone(crossPoints[0], LineZoneTime);
            return;
        }
        var (a, b) = (crossPoints[2 * idx - 1], crossPoints[2 * idx]);
        var count = (int)MathF.Abs(b.X - a.X);
        // Ends that stand nearly one above the other would share out nothing: the line is its first end.
        if (count == 0)
        {
            FireDarkZone(a, LineZoneTime);
            return;
        }
        for (var i = 0; i <= count; i++)
            FireDarkZone(a + (b - a) * ((float)i / count), LineZoneTime);
    }

    /// <summary>A pair of the floor's tentacles, closing in from both ends.</summary>
    public void _SummonFirstDarkZone()
    {
        // Reads the count but leaves it to the caller to advance. With ends 3 and 27, pair 0
        // stands at 3 and 27, pair 12 has both sides at 15, and pair 13 adds only 16.
        var c = pattern1_1Count;
        tentacles.Add(FireDarkZone(new Vector3(pattern1_1MinX + c, pattern1_1Y + FloorZoneLift, 0), FloorZoneTime));
        if (c <= LastPairWithARight)
            tentacles.Add(FireDarkZone(new Vector3(pattern1_1MaxX - c, pattern1_1Y + FloorZoneLift, 0), FloorZoneTime));
    }

    private IEnumerable<Wait> Pattern1Coroutine()
    {
        // The upper bound is exclusive: 8 keeps her on the gallery stands 0 to 7.
        Move(Rng.Range(0, pattern1_1On ? movePoints.Length : FloorStands), lookPlayer: true);
        // Glide clears isMoving on arrival; without this wait the draw would start in mid-flight.
        while (isMoving)
            yield return Wait.Frame;
        _animator.OrNull()?.SetTrigger(Rng.Range(0, 2) == 1 ? FastDrawDoubleTrigger : FastDrawTrigger);
    }

    private IEnumerable<Wait> Pattern2Coroutine()
    {
        _animator.OrNull()?.SetTrigger(DarkZoneTrigger);
        yield return Wait.Seconds(DarkZoneWindup);
        switch (DieCounter)
        {
            case 0:
                SummonDarkZone(Rng.Range(0, 4));
                break;
            case 1:
                for (var cross = 0; cross <= 4; cross++)
                    SummonDarkZoneOnCross(cross);
                break;
            default:
                SummonDarkZoneOnCross(0);
                var lower = Rng.Range(0, 2) == 1;
                SummonDarkZoneOnCross(lower ? 3 : 1);
                SummonDarkZoneOnCross(lower ? 4 : 2);
                // Galleries 0 and 2 are the upper and lower left, 1 and 3 the upper and lower
                // right, so each side gets one.
                SummonDarkZone(Rng.Range(0, 2) == 1 ? 2 : 0);
                SummonDarkZone(Rng.Range(0, 2) == 1 ? 3 : 1);
                break;
        }
    }

    private IEnumerable<Wait> Pattern3Coroutine()
    {
        // The hero's place is read once, before the glide. On arrival she takes the facing stored
        // with the stand instead of turning to him.
        Move(SlashStand(player.OrNull()?.Position ?? Position), lookPlayer: false);
        while (isMoving)
            yield return Wait.Frame;
        _animator.OrNull()?.SetTrigger(SlashTrigger);
    }

    /// <summary>The stand on the target's side and level: a gallery's end, or the floor below them.</summary>
    private int SlashStand(Vector2 target)
    {
        var left = target.X < crossPoints[0].X;
        var (upper, lower, floor) = left ? (0, 4, 8) : (2, 6, 9);
        // The upper level is tested first, because a target up there would pass the lower test
        // too. With a stand at height 10, a target at 9.5 still counts as on its level.
        if (target.Y >= movePoints[upper].Y - StandReach)
            return upper + Rng.Range(0, 2);
        if (target.Y >= movePoints[lower].Y - StandReach)
            return lower + Rng.Range(0, 2);
        // Lower than the floor's stand, the floor's stand is still the nearest.
        return floor;
    }

    private IEnumerable<Wait> BottomDarkZoneCoroutine()
    {
        // The first seven pairs take about 3.5 seconds on hard and 10.5 otherwise.
        var step = IsHardBoss ? HardFloorStep : FloorStep;
        while (pattern1_1On && !swordBossObject.isDie)
        {
            if (pattern1_1Count <= FloorPairs - 1)
            {
                _SummonFirstDarkZone();
                pattern1_1Count++;
            }
            yield return Wait.Seconds(step);
            if (pattern1_1Count < PairsBeforeTheFirstFall)
                continue;
            // Half the row stands by now; the other half waits until the sword has counted a fall.
            while (DieCounter < 1)
                yield return Wait.Frame;
            // A full row lowers the flag only while the count is exactly 1. At a higher count the
            // loop goes on, adding nothing, until the sword is dead.
            if (pattern1_1Count >= FloorPairs && DieCounter == 1)
            {
                pattern1_1On = false;
                yield break;
            }
        }
    }

    private void FireWave(int direction)
    {
        var template = DieCounter != 0 ? waveLongPrefab : waveShortPrefab;
        if (template == null)
            return;
        // The long wave starts from her own position, the short one from a point in front of her.
        var at = DieCounter != 0 ? Position : Position + new Vector2(waveFirePos.X * direction, waveFirePos.Y);
        var wave = Scene.Spawn(template, at, 0);
        wave.TakeSide(_creature, Tags.Player, GameLayers.Player);
        wave.damage = waveDamage;
        wave.fromSpeed = 0;
        wave.toSpeed = WaveTopSpeed;
        // Angles run counter-clockwise from up, so facing 1 gives -90, to the right, and facing -1
        // gives 90. The scale's X is flipped to match.
        wave.SetAngle(direction * -90);
        wave.SceneObject.LocalScale *= new Vector2(direction, 1);
        SoundManager.PlayFX(waveClip);
    }
}

namespace Undermaw;

// The climb: tape thrown across the shaft, the ledges it sets into, and the monsters she calls onto them.
public sealed partial class Boss_Vivid
{
    private const float LowClimb = 0.33f;
    private const float HighClimb = 0.66f;
    private const float MidClimbPace = 1.5f;
    private const float HighClimbPace = 2;
    private const float FirstLedgeHeight = 5;
    private const float TapeAboveTarget = 2.5f;
    private const float TapeAboveLedges = 3;
    private const float TapeWarning = 0.66f;
    private const float SummonLift = 0.1875f;
    private const float RoofSummonMargin = 1;
    private const float PlatformLife = 10;
    private const float SummonLife = 9;
    private const float BanishingBlow = 10000;

    public AudioClip? tapeClip;

    /// <summary>The tape's interval, and how long a tape flies.</summary>
    public Timer tapeAttackTimer = new(5);

    public required Bullet tapePrefab;
    public required Vivid_TapePlatform tapePlatformPrefab;

    /// <summary>Living groups of ledges, oldest first.</summary>
    public List<PlatformInfo> platforms = [];

    public Vector2 tapePos;

    /// <summary>The ends of the zone that ledges appear in, from the room's left edge.</summary>
    public float tapeZoneLeftEnd = 7;

    public float tapeZoneRightEnd = 20;

    public AudioClip? summonMonsterClip;
    public Timer summonMonsterTimer = new(8);
    public required EnemyAI_Basic monsterPrefab;
    public List<EnemyInfo> enemies = [];

    /// <summary>The ledges that one tape set into, and how long they have left.</summary>
    public sealed class PlatformInfo(Vivid_TapePlatform[] platforms)
    {
        public Vivid_TapePlatform[] platforms = platforms;
        public Timer destroyTimer = new(PlatformLife, resetOnTime: false, activeOnce: true);
    }

    /// <summary>A monster that she called, and how long it has left.</summary>
    public sealed class EnemyInfo(EnemyAI_Basic enemy)
    {
        public EnemyAI_Basic enemy = enemy;
        public Timer destroyTimer = new(SummonLife, resetOnTime: false, activeOnce: true);
    }

    /// <summary>How much faster the tape comes at a height: a climber near the roof has less time between tapes.</summary>
    public static float TapePace(float heightRatio) =>
        heightRatio <= LowClimb ? 1
        : heightRatio <= HighClimb ? MidClimbPace
        : HighClimbPace;

    public EnemyAI_Basic SummonMonster(Vector2 pos)
    {
        var monster = Scene.Spawn(monsterPrefab, pos, rotation: 0, parent: SceneObject.Parent);
        SoundManager.PlayFX(summonMonsterClip);
        return monster;
    }

    public Vivid_TapePlatform CreatePlatform(float x, float y, float w)
    {
        var platform = Scene.Spawn(tapePlatformPrefab, new Vector2(x, y), rotation: 0, parent: SceneObject.Parent);
        platform.SetPositionAndWidth(x, y, w);
        return platform;
    }

    /// <summary>Forgets a group without taking its ledges away.</summary>
    public void DeletePlatform(PlatformInfo p) => platforms.Remove(p);

    /// <summary>
    /// The ledges of one tape, at the height where it stopped. Widths and offsets count from the zone's left end; a
    /// draw includes its least value and excludes its greatest.
    /// </summary>
    public static IEnumerable<(float Offset, float Width)> DrawLedges(float zoneWidth)
    {
        switch (Rng.Range(1, 4))
        {
            case 1:
            {
                var width = Rng.Range(3, 8);
                yield return (Rng.Range(1, 13 - width), width);
                break;
            }
            case 2:
            {
                var total = Rng.Range(6, 11);
                var first = Rng.Range(2, total - 3);
                var firstOffset = Rng.Range(1, 12 - total);
                yield return (firstOffset, first);
                yield return (Rng.Range(first + firstOffset + 1, (int)zoneWidth - (total - first)), total - first);
                break;
            }
            default:
                yield return (1, 3);
                yield return (5, 4);
                yield return (10, 3);
                break;
        }
    }

    /// <summary>Sets the ledges where the tape stopped, by its lifetime or a hit.</summary>
    public void CreateFloor(Bullet b)
    {
        var left = ArenaOrigin.X + tapeZoneLeftEnd;
        var y = b.Position.Y;
        var group = DrawLedges(tapeZoneRightEnd - tapeZoneLeftEnd)
            .Select(ledge => CreatePlatform(left + ledge.Offset, y, ledge.Width))
            .ToArray();
        platforms.Add(new PlatformInfo(group));
    }

    private void AgePlatforms(float delta)
    {
        foreach (var group in platforms)
        {
            if (!group.destroyTimer.Update(delta))
                continue;
            foreach (var platform in group.platforms)
                platform.OrNull()?.SceneObject.Destroy();
        }
        platforms.RemoveAll(static group => group.destroyTimer.Check());
    }

    private void AgeSummons(float delta)
    {
        foreach (var summon in enemies)
        {
            if (summon.destroyTimer.Update(delta))
                summon.enemy.OrNull()?.Creature.Die();
        }
        enemies.RemoveAll(static summon => summon.destroyTimer.Check());
    }

    private void HarryTheClimb(float delta)
    {
        var target = player.OrNull();
        if (target == null)
            return;
        var origin = ArenaOrigin;
        var ratio = (target.Position.Y - origin.Y - floorPosY) / arrivePosY;
        if (tapeAttackTimer.Update(delta * TapePace(ratio)))
            ThrowTape(target, origin);
        if (summonMonsterTimer.Update(delta) && platforms.Count > 0)
        {
            var newest = platforms[^1].platforms;
            if (newest.Length > 0 && newest[Rng.Range(0, newest.Length)].OrNull() is { } ledge)
                Summon(ledge.Position + new Vector2(0, SummonLift));
        }
    }

    private void SummonOnTheRoof(float delta)
    {
        if (!summonMonsterTimer.Update(delta) || platforms.Count == 0)
            return;
        var origin = ArenaOrigin.X;
        var x = Rng.Range(origin + tapeZoneLeftEnd + RoofSummonMargin, origin + tapeZoneRightEnd - RoofSummonMargin);
        Summon(new Vector2(x, RooftopY));
    }

    private void Summon(Vector2 pos) => enemies.Add(new EnemyInfo(SummonMonster(pos)));

    /// <summary>The tape comes a little above the climber, but never more than one jump above the highest ledges.</summary>
    private void ThrowTape(Creature target, Vector2 origin)
    {
        var top = platforms.Count == 0 ? origin.Y + FirstLedgeHeight : HighestLedge();
        var height = Maths.Clamp(target.Position.Y + TapeAboveTarget, origin.Y, top + TapeAboveLedges);
        tapePos = new Vector2(Position.X, height);
        if (horizontalWarningLinePrefab != null && WorldUIManager.Exists)
            WorldUIManager.Instance.Spawn(horizontalWarningLinePrefab, tapePos);
        SoundManager.PlayFX(tapeClip);
        Run(FireTapeSoon());
    }

    private float HighestLedge() =>
        platforms.Where(static group => group.platforms.Length > 0).Max(static group => group.platforms[0].Position.Y);

    private IEnumerable<Wait> FireTapeSoon()
    {
        yield return Wait.Seconds(TapeWarning);
        FireTape();
    }

    private void FireTape()
    {
        var tape = Scene.Spawn(tapePrefab, tapePos, rotation: 0);
        tape.TakeSide(_creature, Tags.Player, GameLayers.Player);
        tape.damage = tapeDamage;
        tape.destroyTime = tapeAttackTimer.time;
        tape.destroyDelegate += CreateFloor;
    }

    /// <summary>Her monsters go with her.</summary>
    private void BanishSummons()
    {
        foreach (var summon in enemies)
            summon.enemy.OrNull()?.Creature.Smite(BanishingBlow);
        enemies.Clear();
    }
}

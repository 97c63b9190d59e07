namespace Undermaw;

public sealed partial class EnemyAI_SkullDemon
{
    private const float ColumnMargin = 5;
    private const int LeastDrawY = 3;
    private const float LeastLandingY = 2;
    private const float HeadRoomRadius = 1.4f;
    private const float HeadRoomLift = 1.5f;
    private const int LandingWidth = 3;
    private const float LevelProbe = 1;
    private const float LevelTolerance = 1e-10f;
    private const float AuraDamageScale = 0.25f;
    private const int BarrageMuzzles = 3;
    private const int BarrageLow = 2;
    private const int BarrageHigh = 4;
    private const float BarrageJitter = 0.25f;
    private const float BarrageScatter = 5;
    private const float BarrageDamageScale = 0.25f;
    private static readonly Vector2 ChestLift = new(0, 0.5f);

    /// <summary>The effect of a blink and of the barrage; one that carries a bullet burns what touches it.</summary>
    public Animator? blinkFXPrefab;
    public float blinkInterval = 5;

    /// <summary>The spacing of the columns that it blinks between.</summary>
    public float blink_Width_Distance = 5;

    [Transient]
    public float blinkTimer;

    [Transient]
    public bool blinkReady;

    /// <summary>The column it last blinked to, which it never takes twice running.</summary>
    [Transient]
    public int blink_Pre_Value = -1;

    [Transient]
    public Animator? cur_blinkFx_animator;

    public Bullet? groggy_Prefab;
    public SceneObject? groggy_FireFXPrefab;
    public AudioClip? groggyFireClip;

    /// <summary>Where the barrage's shots leave it, from its feet; not mirrored by its facing.</summary>
    public Vector2[] groggy_FirePos_L = [];
    public Vector2[] groggy_FirePos_R = [];
    public float groggy_ActiveTime = 3;
    public float groggy_FireInterval = 0.2f;

    [Transient]
    public float groggy_ActiveTimer;

    [Transient]
    public float groggy_FireTimer;

    /// <summary>Which of its two sets of muzzles the next shot takes.</summary>
    [Transient]
    public int groggy_FireDir;

    private float MinimumBlinkWidth => 2 * ColumnMargin + blink_Width_Distance;

    public void Blink_FX_Create()
    {
        Blink_FX_LoopEnd();
        if (blinkFXPrefab == null)
            return;
        var effect = Scene.Spawn(blinkFXPrefab, Position, rotation: 0);
        cur_blinkFx_animator = effect;
        if (effect.Get<Bullet>() is { } aura)
        {
            aura.TakeSide(Creature, Tags.Player, GameLayers.Player);
            aura.damage = Creature.status.offense * AuraDamageScale;
        }
    }

    public void Blink_FX_LoopEnd()
    {
        if (cur_blinkFx_animator != null)
            cur_blinkFx_animator.SetTrigger(BlinkFxEndTrigger);
    }

    /// <summary>
    /// Moves to a column of the room other than the last, onto flat floor three wide with room above it. At the bound
    /// of the search, or in a room too narrow for a second column, it stays where it is.
    /// </summary>
    public void Blink_MovePosition()
    {
        if (!InDungeonRun || RoomSize is not { X: > 0 } room)
            return;
        var last = ColumnCount(room.X) - 1;
        if (last < 0)
            return;
        var column = -1;
        Vector2? landing = null;
        Redraw(
            () =>
            {
                column = Rng.Range(0, last + 1);
                return new Vector2(ColumnX(column), Rng.Range(LeastDrawY, (int)room.Y));
            },
            spot =>
            {
                if (column == blink_Pre_Value)
                    return false;
                landing = LandingBelow(spot, column);
                return landing is not null;
            }
        );
        if (landing is not { } point)
            return;
        blink_Pre_Value = column;
        Position = point;
    }

    /// <summary>The floor below a point where it can stand: flat three wide, high enough, with room for its head.</summary>
    private static Vector2? LandingBelow(Vector2 spot, int column)
    {
        // A ray from deep inside the rock would find a face of it further down, inside the rock too.
        if (
            RoomRock.Holds(spot)
            || Physics.Raycast(spot, Vector2.Down, FloorProbe, GameLayers.Ground) is not { } floor
            || floor.Point.Y < LeastLandingY
        )
            return null;
        var hit = floor.Point;
        if (!IsClear(hit + new Vector2(0, HeadRoomLift), HeadRoomRadius))
            return null;
        Log.Info($"random : {column}");
        for (var step = -1; step <= 1; step++)
        {
            if (
                Physics.Raycast(hit + new Vector2(step, 0), Vector2.Down, LevelProbe, GameLayers.Ground)
                    is not { } under
                || Vector2.DistanceSquared(under.Normal, Vector2.UnitY) >= LevelTolerance
            )
                return null;
        }
        return hit;
    }

    private int ColumnCount(float roomWidth) => (int)((roomWidth - 2 * ColumnMargin) / blink_Width_Distance) + 1;

    private float ColumnX(int column) => blink_Width_Distance * column + ColumnMargin;

    /// <summary>Whether a column of a laid room has somewhere to land, as the blink would look for it.</summary>
    private static bool HasLanding(EliteRoomShape room, float x)
    {
        for (var y = room.Height - 1; y >= LeastDrawY; y--)
        {
            if (room.FloorBelow(new Vector2(x, y)) is not { } floor || floor < LeastLandingY)
                continue;
            var cellX = Maths.RoundToInt(x);
            if (
                room.IsFlatFloor(cellX - 1, cellX + 1, floor)
                && room.IsFree(new Vector2(x, floor + HeadRoomLift), HeadRoomRadius)
            )
                return true;
        }
        return false;
    }

    private void KeepRaging()
    {
        if (Cadence.IsReady(ref groggy_ActiveTimer, groggy_ActiveTime))
        {
            groggy_ActiveTimer = 0;
            Animator.SetTrigger(GroggyEndTrigger);
            blinkReady = true;
            blinkTimer = 0;
        }
        else if (Cadence.IsDue(ref groggy_FireTimer, groggy_FireInterval))
            Groggy_Fire();
    }

    /// <summary>A volley of four or six shots outward from its chest, alternating its two sets of muzzles.</summary>
    private void Groggy_Fire()
    {
        if (groggy_FirePos_L.Length == 0 || groggy_FirePos_R.Length == 0)
            return;
        var shots = 2 * Rng.Range(BarrageLow, BarrageHigh);
        for (var shot = 0; shot < shots; shot++)
        {
            var pick = Rng.Range(0, BarrageMuzzles);
            var left = groggy_FirePos_L[Math.Min(pick, groggy_FirePos_L.Length - 1)];
            var right = groggy_FirePos_R[Math.Min(pick, groggy_FirePos_R.Length - 1)];
            var offset = new Vector2(groggy_FireDir == 0 ? -right.X : -left.X, left.Y);
            offset += Rng.InsideUnitCircle * Rng.Range(-BarrageJitter, BarrageJitter);
            var muzzle = Position + offset;
            Tells.Show(groggy_FireFXPrefab, muzzle);
            SoundManager.PlayFX(groggyFireClip);
            if (groggy_Prefab != null)
            {
                var bolt = Scene.Spawn(groggy_Prefab, muzzle, rotation: 0);
                bolt.TakeSide(Creature, Tags.Player, GameLayers.Player);
                bolt.damage = Creature.status.offense * BarrageDamageScale;
                bolt.SetAngle(Aim.Between(Position + ChestLift, muzzle) + Rng.Range(-BarrageScatter, BarrageScatter));
            }
            groggy_FireDir = (groggy_FireDir + 1) % 2;
        }
    }
}

namespace Undermaw;

public sealed partial class EnemyAI_EnhancedMetalJumper
{
    private const float OverheatStep = 0.25f;
    private const float MissileDamageScale = 0.5f;
    private const float MissileSpread = 10;
    private const float MissileFan = 5;
    private const float MissileProbe = 200;
    private const float TeleportClearance = 2;
    private const float TeleportLift = 0.5f;
    private const int TeleportReach = 3;

    /// <summary>Where the missiles leave its back: two tubes on each side, a high and a low one.</summary>
    private static readonly Vector2 RightTubes = new(1.09375f, 0);
    private static readonly Vector2 LeftTubes = new(-1.1562f, 0);
    private const float HighTube = 1.34375f;
    private const float LowTube = 0.84375f;

    public SceneObject? hoverModeFXPrefab;
    public Bullet? hoverModeFirePrefab;
    public float hoverModeInterval = 5;
    public float hoverModeFireInterval = 0.5f;
    public float hoverModeActiveTime = 5;
    public float hoverModeMoveSpeed = 30;

    /// <summary>The hover's interval, and while it hovers the time it has hovered.</summary>
    [Transient]
    public float hoverModeTimer;

    [Transient]
    public float hoverModeFireTimer;

    [Transient]
    public bool hoverModeReady;

    [Transient]
    public bool hoverMode;

    public Bullet? bombingMissilePrefab;
    public float bombingInterval = 5;
    public float bombingMissileFireInterval = 0.1f;
    public int bombingMissileFireCount = 5;
    public float bombingMoveSpeed = 1;
    public float bombingHorizontalMoveSpeed = 30;
    public float bombingJumpVelocity = 10;

    /// <summary>The flight's interval, and while it flies the time to the next missile.</summary>
    [Transient]
    public float bombingTimer;

    [Transient]
    public int bombingMissileFireCounter;

    [Transient]
    public bool bombingReady;

    [Transient]
    public bool bombing;

    public float overheatAttackRadius = 4;
    public float overheatPullRadius = 10;
    public float overheatPullPowerMax = 10;
    public float overheatPullPower = 5;

    [Transient]
    public float overheatCurPullPower = 10;
    public float overheatAttackForce = 10;

    /// <summary>The quarters of its health already lost.</summary>
    [Transient]
    public int overheatCount;

    [Transient]
    public bool overheatReady;

    [Transient]
    public bool overheatPull;

    /// <summary>The flat reduction of every blow while it overheats.</summary>
    public int toughnessAddValue = 10;

    [Transient]
    public bool toughness;

    public AudioClip? missileFireClip;

    public void StartHoverMode()
    {
        hoverMode = true;
        Motor.moveSpeed = hoverModeMoveSpeed;
    }

    public void EndHoverMode()
    {
        hoverMode = false;
        Motor.moveSpeed = savedMoveSpeed;
    }

    public void MakeHoveringFust()
    {
        if (hoverModeFXPrefab != null)
            Tells.LeaveTrace(hoverModeFXPrefab, SceneObject);
    }

    public void StartBombing()
    {
        bombing = true;
        Motor.BeginFlyMode();
        Motor.moveSpeed = bombingMoveSpeed;
    }

    public void EndBombing()
    {
        if (!bombing)
            return;
        bombing = false;
        moveJump = false;
        Motor.EndFlyMode();
        Motor.moveSpeed = savedMoveSpeed;
        Motor.jumpVelocity = savedJumpVelocity;
    }

    /// <summary>Comes down on the ground by the target, on the first spot of the grid about it that has room.</summary>
    public void TeleportToTargetPosition()
    {
        if (CognizedTarget.OrNull() is not { } target)
            return;
        var (tx, ty) = ((int)target.Position.X, (int)target.Position.Y);
        var first = true;
        var free = Redraw(
            () =>
            {
                if (!first)
                    return new Vector2(
                        Rng.Range(tx - TeleportReach, tx + TeleportReach),
                        Rng.Range(ty - TeleportReach, ty + TeleportReach)
                    );
                first = false;
                return new Vector2(tx, ty + TeleportLift);
            },
            spot => RoomRock.IsClear(spot, TeleportClearance, GameLayers.Tile)
        );
        // At the bound it stays where it is.
        if (free is { } spot && Physics.Raycast(spot, Vector2.Down, FloorProbe, GameLayers.Tile) is { } floor)
            Position = floor.Point;
    }

    /// <summary>The blast at the end of the overheat: it throws back all that it drew in, and cools.</summary>
    public void Overheat()
    {
        Blow(overheatAttackRadius, GameLayers.Player | GameLayers.Prop, overheatAttackForce);
        EndToughness();
        overheatPull = false;
    }

    /// <summary>Counts the quarters of its health lost after every blow; a blow across several makes one overheat due.</summary>
    private void OnHit_Affter(Creature? hitter, Creature.HitData hit)
    {
        if (toughness && Creature.blockClip != null)
            SoundManager.PlayFX(Creature.blockClip);
        var status = Creature.status;
        while (status.hp > 0 && status.hp < status.GetMAXHP() * (1 - OverheatStep * (overheatCount + 1)))
        {
            overheatCount++;
            overheatReady = true;
        }
    }

    private void BeginToughness()
    {
        if (toughness)
            return;
        toughness = true;
        Creature.status.toughness = toughnessAddValue;
    }

    private void EndToughness()
    {
        if (!toughness)
            return;
        toughness = false;
        Creature.status.toughness = 0;
    }

    /// <summary>Draws what stands within reach toward itself, hard at first and then at half the pull.</summary>
    private void OverheatPull()
    {
        foreach (var hit in Physics.CircleCast(Position, overheatPullRadius, Vector2.Zero, 0, GameLayers.Player))
        {
            if (hit.SceneObject.Get<CharacterController2D>() is not { } motor)
                continue;
            var toward = (Position - motor.Position).Normalized();
            motor._controller.Move(toward * (overheatCurPullPower * Clock.Delta));
        }
        overheatCurPullPower = Maths.MoveTowards(
            overheatCurPullPower,
            overheatPullPower,
            (overheatPullPowerMax - overheatPullPower) * Clock.Delta
        );
    }

    private void KeepHovering()
    {
        if (Cadence.IsDue(ref hoverModeFireTimer, hoverModeFireInterval))
            MakeFire();
        if (Cadence.IsDue(ref hoverModeTimer, hoverModeActiveTime))
            Animator.SetTrigger(HoverEndTrigger);
    }

    private void KeepBombing()
    {
        if (!Cadence.IsDue(ref bombingTimer, bombingMissileFireInterval))
            return;
        CreateMissile(Rng.Range(-MissileSpread, MissileSpread));
        bombingMissileFireCounter++;
        if (bombingMissileFireCounter < bombingMissileFireCount)
            return;
        bombingMissileFireCounter = 0;
        Animator.SetTrigger(BombingEndTrigger);
    }

    private void MakeFire()
    {
        if (hoverModeFirePrefab == null)
            return;
        var fire = Scene.Spawn(hoverModeFirePrefab, Position, rotation: 0);
        fire.TakeSide(Creature, Tags.Player, GameLayers.Player);
    }

    /// <summary>A missile from one of its four tubes, that homes on the ground a little way off.</summary>
    public Bullet? CreateMissile(float angle)
    {
        var right = Rng.Range(0, 2) == 1;
        var high = Rng.Range(0, 2) == 1;
        if (bombingMissilePrefab == null)
            return null;
        var tube = Position + (right ? RightTubes : LeftTubes) + new Vector2(0, high ? HighTube : LowTube);
        var missile = Scene.Spawn(bombingMissilePrefab, tube, rotation: 0);
        SoundManager.PlayFX(missileFireClip);
        missile.TakeSide(Creature, Tags.Player, GameLayers.Player | GameLayers.Prop);
        missile.damage = Creature.status.offense * MissileDamageScale;
        var spread = (right ? 1 : -1) * Rng.Range(0, MissileFan);
        missile.SetAngle(angle + spread);
        if (
            missile is Bullet_HomingMissile_Vector homing
            && Physics.Raycast(missile.Position + new Vector2(spread, 0), Vector2.Down, MissileProbe, GameLayers.Ground)
                is { } ground
        )
            homing.Initialize(ground.Point);
        return missile;
    }
}

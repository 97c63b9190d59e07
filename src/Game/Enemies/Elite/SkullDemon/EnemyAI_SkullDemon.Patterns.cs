namespace Undermaw;

public sealed partial class EnemyAI_SkullDemon
{
    private const string Pattern1Trigger = "Pattern_1";
    private const string Pattern2Trigger = "Pattern_2";
    private const string Pattern3Trigger = "Pattern_3";
    private const string MeteorWarningPath = "UI/WarningLine";
    private const float BoltDamageScale = 0.25f;
    private const int FanBolts = 4;
    private const float FanFirst = -10;
    private const float FanStep = 6.6666665f;
    private const float FanScatter = 1.5f;
    private const float BoltSpeedScatter = 3;
    private const float MeteorDistance = 20;
    private const float MeteorTilt = 27.5f;
    private const float MeteorScatter = 5;
    private const int MeteorReachLow = -2;
    private const int MeteorReachHigh = 3;
    private const float MeteorClearance = 0.25f;
    private const float MeteorRayLow = 120;
    private const float MeteorRayHigh = 150;
    private const float MeteorProbe = 200;
    private const float LineTurn = 90;
    private static readonly Vector2 AimLift = new(0, 0.5f);

    public Bullet? pattern_1_Prefab;
    public Bullet? pattern_2_Prefab;
    public Bullet? pattern_3_Prefab;

    /// <summary>From its feet, for a demon facing right.</summary>
    public Vector2 pattern_1_FirePos;
    public Vector2 pattern_2_FirePos;
    public SceneObject? pattern_1_FireFXPrefab;
    public SceneObject? pattern_2_FireFXPrefab;
    public SceneObject? pattern_3_FireFXPrefab;

    /// <summary>From its feet, whichever way it faces.</summary>
    public Vector2 pattern_3_FireFXPos;
    public int pattern_3_FireCount = 3;

    /// <summary>The shortest and the longest wait between two meteors.</summary>
    public float min = 0.2f;
    public float max = 0.5f;

    /// <summary>A fan of four bolts at the target's chest.</summary>
    public void Pattern_1_Fire()
    {
        if (CognizedTarget.OrNull() is not { } target)
            return;
        var muzzle = Ahead(pattern_1_FirePos);
        var aim = Aim.Between(muzzle, target.Position + AimLift);
        Tells.Show(pattern_1_FireFXPrefab, muzzle);
        if (pattern_1_Prefab == null)
            return;
        for (var bolt = 0; bolt < FanBolts; bolt++)
        {
            var angle = aim + FanFirst + bolt * FanStep + Rng.Range(-FanScatter, FanScatter);
            var shot = Creature.Shoot(pattern_1_Prefab, muzzle, angle, BoltDamageScale);
            shot.TakeSide(Creature, Tags.Player, GameLayers.Player);
            shot.toSpeed += Rng.Range(-BoltSpeedScatter, BoltSpeedScatter);
        }
    }

    /// <summary>One wisp of soul-fire that hunts the target; it does no harm of its own, but sets alight.</summary>
    public void Pattern_2_Fire()
    {
        if (CognizedTarget.OrNull() is not { } target)
            return;
        var muzzle = Ahead(pattern_2_FirePos);
        // The muzzle's offset is added to the way to the target, not taken from it, so the wisp leaves a little high.
        var launch = new Vector2(
            pattern_2_FirePos.X * GetDirection() + (target.Position.X - Position.X),
            pattern_2_FirePos.Y + (target.Position.Y - Position.Y)
        );
        Tells.Show(pattern_2_FireFXPrefab, muzzle);
        if (pattern_2_Prefab == null)
            return;
        var wisp = Scene.Spawn(pattern_2_Prefab, muzzle, rotation: 0);
        wisp.TakeSide(Creature, Tags.Player, GameLayers.Player);
        wisp.damage = 0;
        wisp.SetAngle(Utility2D.GetAngleFromVector(launch));
        if (wisp is Bullet_HomingMissile homing)
            homing.homingTarget = target;
    }

    public void Pattern_3_Fire() => Run(Patter_3_CreateMeteor());

    public void Pattern_3_FX()
    {
        if (pattern_3_FireFXPrefab != null)
            Scene.Spawn(pattern_3_FireFXPrefab, Position + pattern_3_FireFXPos, rotation: 0);
    }

    /// <summary>Meteors, one after another, on the floor about the target, from the side of the room it stands away from.</summary>
    private IEnumerable<Wait> Patter_3_CreateMeteor()
    {
        var side = -1;
        for (var meteor = 0; meteor < pattern_3_FireCount; meteor++)
        {
            if (CognizedTarget.OrNull() is not { } target)
                yield break;
            if (RoomSize is { X: > 0 } room)
                side = target.Position.X < (int)room.X / 2 ? -1 : 1;
            // At the bound of the search this meteor is left out, and the next follows at once.
            if (FindImpact(target, side) is not { } impact || !DropMeteor(impact, side))
                continue;
            yield return Wait.Seconds(Rng.Range(min, max));
        }
    }

    /// <summary>A point of ground near the target, found along a steep diagonal from a clear spot about it.</summary>
    private Vector2? FindImpact(Creature target, int side)
    {
        var (tx, ty) = ((int)target.Position.X, (int)target.Position.Y);
        Vector2? impact = null;
        Redraw(
            () =>
                new Vector2(
                    tx + Rng.Range(MeteorReachLow, MeteorReachHigh),
                    ty + Rng.Range(MeteorReachLow, MeteorReachHigh)
                ),
            spot =>
            {
                if (!IsClear(spot, MeteorClearance))
                    return false;
                var slant = Aim.Direction(Rng.Range(MeteorRayLow, MeteorRayHigh) * -side);
                impact = Physics.Raycast(spot, slant, MeteorProbe, GameLayers.Ground)?.Point;
                return impact is not null;
            }
        );
        return impact;
    }

    /// <summary>Sends a meteor down on the point and marks its lane; false when there was none to send.</summary>
    private bool DropMeteor(Vector2 impact, int side)
    {
        if (pattern_3_Prefab == null)
            return false;
        var angle = (Rng.Range(-MeteorScatter, MeteorScatter) + MeteorTilt) * side;
        var start = impact + Aim.Direction(angle) * MeteorDistance;
        var meteor = Scene.Spawn(pattern_3_Prefab, start, rotation: 0);
        meteor.TakeSide(Creature, Tags.Player, GameLayers.Player);
        meteor.damage = Creature.status.offense;
        meteor.SetAngle(Aim.Between(start, impact));
        if (meteor is Bullet_HomingMissile_Vector homing)
            homing.Initialize(impact);
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.Spawn(Resources.Load<SceneObject>(MeteorWarningPath), impact).Rotation =
                angle + LineTurn;
        return true;
    }
}

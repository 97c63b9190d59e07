/*
 * Turns the end of a crow's flight into a volley of smaller bullets. Created sets the wall mask
 * and draws crowType; animation events start the flight and the homing. End casts a ray along the
 * flight line and hands the wall point to CreateBullet, which repeats the Fire method for
 * crowType; each Fire method spawns through Child, then tunes angle and speeds. The wall's
 * rotation, kept in destroyAngle, steers the shards and turns the destroy effect.
 */
namespace Undermaw;

/// <summary>
/// The witch's crow: it dives on its target and, wherever it is stopped, bursts into four or five children at the spot
/// where its line of flight meets the hall's wall. Its kind, drawn when it is made, decides which children.
/// </summary>
[NeedsAnimationEvents(nameof(MoveStart), nameof(HomingStart))]
public sealed class Bullet_WitchCrow : Bullet_HomingMissile_Transform
{
    public const string SKELETONKINGTILE = "SkeletonKingTile";

    private const float RayBehind = 2;
    private const float FragmentSpread = 60;
    private const float SparkSpread = 60;
    private const float SparkAimSpread = 45;
    private const float SparkLeastReach = 10;
    private const float SparkMostReach = 20;
    private const int ShardSteps = 10;
    private const float ShardStep = 4;
    private const float ShardFan = 40;
    private const float FloorShardTilt = 5;
    private const float DashRight = -90;
    private const float DashLeft = 90;

    public Bullet? vadevBulletPrefab;
    public Bullet? homingBulletPrefab;
    public Bullet? horizontalBulletPrefab;
    public int vadevBulletCount = 4;
    public int homingBulletCount = 4;
    public int horizontalBulletCount = 4;

    /// <summary>Called with the wall point and the wall's angle when it bursts.</summary>
    [Transient]
    public Action<Vector2, float>? onDestroy;

    private LayerMask layerMask;
    private float destroyAngle;

    /// <summary>0 fragments, 1 sparks, 2 shards.</summary>
    public int crowType { get; private set; }

    public void SetTarget(SceneObject? target) => this.target = target;

    /// <summary>
    /// Replaces the kind drawn in Created, so it has to be called after that and before End to
    /// change the children.
    /// </summary>
    public void SetType(int type) => crowType = type;

    // Bound to animation events.
    public void MoveStart() => Activate();

    public void HomingStart() => enableHoming = true;

    /// <summary>
    /// Unit vector towards the owner, or zero when there is no owner or the two are practically at
    /// one spot, where no direction could be worked out.
    /// </summary>
    public Vector2 GetOwnerDir()
    {
        if (owner == null)
            return Vector2.Zero;
        var toOwner = owner.Position - Position;
        return toOwner.Length() < 0.00001f ? Vector2.Zero : toOwner.Normalized();
    }

    public float GetOwnerAngle() => Utility2D.GetAngleFromVector(GetOwnerDir());

    public void CreateBullet(Vector2 point, float dir)
    {
        var extra = Rng.Range(0, 2);
        switch (crowType)
        {
            case 0:
                for (var i = 0; i < vadevBulletCount + extra; i++)
                    FireVadevBullet(point);
                break;
            case 2:
                // The cast drops the fraction of the wall's angle, so 0.6 becomes 0 and takes the
                // floor branch of FireHorizontalBullet.
                for (var i = 0; i < horizontalBulletCount + extra; i++)
                    FireHorizontalBullet(point, (int)dir);
                break;
            default:
                for (var i = 0; i < homingBulletCount + extra; i++)
                    FireHomingBullet(point);
                break;
        }
    }

    public void FireVadevBullet(Vector2 point)
    {
        if (Child(vadevBulletPrefab, point) is not Bullet_WitchCrowChild_VadevType fragment)
            return;
        fragment.SetAngle(GetOwnerAngle() + Rng.Range(-FragmentSpread, FragmentSpread));
        fragment.SetTarget(target);
        // Scaled before it is copied, so the fragment starts at its own drawn speed and slows from
        // there towards 0.
        fragment.fromSpeed *= Rng.Range(1f, 1.5f);
        fragment.currentSpeed = fragment.fromSpeed;
        fragment.toSpeed = 0;
        fragment.accScale = Rng.Range(0.75f, 1.25f);
    }

    public void FireHomingBullet(Vector2 point)
    {
        if (Child(homingBulletPrefab, point) is not Bullet_WitchCrowChild_HommingType spark)
            return;
        var ownerAngle = GetOwnerAngle();
        // Adding 180 sends the spark away from the owner first, while its goal lies 10 to 20 units
        // from the crow on the owner's side. SetTarget is not called, because the spark's Tick
        // would then overwrite targetPosition with the target's place.
        spark.SetAngle(ownerAngle + 180 + Rng.Range(-SparkSpread, SparkSpread));
        var reach = Rng.Range(SparkLeastReach, SparkMostReach);
        spark.targetPosition =
            Position + Utility2D.GetVectorFromAngle(ownerAngle + Rng.Range(-SparkAimSpread, SparkAimSpread)) * reach;
        spark.fromSpeed *= Rng.Range(0.5f, 1.25f);
        spark.currentSpeed = spark.fromSpeed;
        spark.toSpeed *= Rng.Range(0.75f, 1.25f);
        spark.angleTime *= Rng.Range(0.75f, 1.25f);
        spark.accScale = Rng.Range(0.75f, 1.25f);
    }

    public void FireHorizontalBullet(Vector2 point, int dir)
    {
        if (Child(horizontalBulletPrefab, point) is not Bullet_WitchCrowChild_HorizontalType shard)
            return;
        if (dir != 0)
        {
            // k runs from -10 to 10, so a shard leaves up to 40 degrees off the wall's angle, and
            // the wider it leaves the faster it goes: k = -5 gives dir - 20 and 1 + 20 / 40 = 1.5
            // times the speed.
            var k = Rng.Range(-ShardSteps, ShardSteps + 1);
            shard.SetAngle(dir + ShardStep * k);
            shard.SetAttackMoveAngle(dir);
            shard.fromSpeed *= 1 + MathF.Abs(ShardStep * k) / ShardFan;
        }
        else
        {
            shard.SetAngle(Rng.Range(-FloorShardTilt, FloorShardTilt));
            shard.fromSpeed *= Rng.Range(0.5f, 1.25f);
            shard.SetAttackMoveAngle(Rng.Range(0, 2) == 1 ? DashRight : DashLeft);
        }
        shard.currentSpeed = shard.fromSpeed;
        shard.accScale = Rng.Range(0.85f, 1.15f);
    }

    protected override void Created()
    {
        base.Created();
        layerMask = Layers.Named(SKELETONKINGTILE);
        crowType = Rng.Range(0, 3);
    }

    /// <summary>Wherever it was stopped, its children start where its line of flight meets the wall.</summary>
    protected override void End()
    {
        var along = Utility2D.GetVectorFromAngle(MoveAngle);
        // Starting 2 units back keeps a wall face the crow has just crossed ahead of the ray.
        // Without a hit there are no children and no onDestroy call, and destroyAngle keeps its
        // value.
        if (Physics.Raycast(Position - along * RayBehind, along, float.PositiveInfinity, layerMask) is { } wall)
        {
            destroyAngle = wall.SceneObject.Rotation;
            CreateBullet(wall.Point, destroyAngle);
            onDestroy?.Invoke(wall.Point, destroyAngle);
        }
        // Cleared whether or not a wall was found, so a listener is called for one burst at most.
        onDestroy = null;
        base.End();
    }

    protected override void CreateDestroyFX()
    {
        if (destroyPrefab == null)
            return;
        var effect = Scene.Spawn(destroyPrefab, Position, 0);
        effect.LocalScale = SceneObject.LocalScale;
        effect.Rotation = destroyAngle + 180;
    }

    private Bullet? Child(Bullet? template, Vector2 point)
    {
        // The null fails the type test in the Fire methods, so a kind without a template bursts
        // into nothing.
        if (template == null)
            return null;
        var child = Scene.Spawn(template, point, 0);
        child.TakeSide(owner, targetFoesTag.Length > 0 ? targetFoesTag[0] : Tags.Player, explodeFoeLayer);
        child.attackFromType = Creature.HitData.AttackFromType.NONE;
        return child;
    }
}

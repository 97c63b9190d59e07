/*
 * Spawns what the attacks put in the arena and drives the tri attack's squares. Bullets and lasers
 * come from Fire, which also arms them; the single-shot methods then set angle, speed or target,
 * and give null when there is no prefab. Pattern4 stores the angles, fills triAttackSummonCounter
 * and raises triAttackSummon, after which UpdateTriAttack builds the squares with SummonTriAttack
 * and ends the attack once the doors are gone. The tentacles stand apart from the attacks:
 * SummonTentacle runs from the start of the fight.
 */
namespace Undermaw;

// What he fires and places: needles, lasers, charge streams, the closing squares with their chains, the closing
// volleys, and the two rows of fire tentacles that grow in from the walls and stand until he is gone.
public sealed partial class Boss_DemonicBishop
{
    private const float NeedleSlowest = -2;
    private const float NeedleFastest = 4;
    private const float NeedleTurnMost = 360;
    private const int TentaclesARow = 11;
    private const float TentacleGrowth = 1.5f;
    private const float TentacleLife = 9999;
    private const float TentacleDamage = 5;

    // The tri attack.
    public Bullet? triBulletPrefab;
    public Bullet_Chain? triBulletChainPrefab;
    public float triBulletDamage = 5;
    public SceneObject? triAttackFXPrefab;
    public float triAttackSummonDelayTime = 3;

    /// <summary>Squares in one tri attack; there are three angles to hold them.</summary>
    public int triAttackSummonCount = 3;

    public int triAttackBulletCount = 3;
    public float triAttackCreateLength = 10;
    public float triAttackBulletSpeed = 7;
    public Vector2 triAttackFXSummonOffSet = new(-0.03125f, 0.09375f);
    public Timer triAttackSummonDelay = new(3);

    [Transient]
    public bool triAttackSummon;

    [Transient]
    public int triAttackSummonCounter;

    /// <summary>
    /// Filled by Pattern4 and read by UpdateTriAttack at count minus counter, so
    /// triAttackSummonCount must not exceed the three slots.
    /// </summary>
    [Transient]
    public float[] triAttackSummonAngles = new float[3];

    /// <summary>The switched-off chain across each square's open side; the attack ends when the last is gone.</summary>
    [Transient]
    public List<Bullet_Chain> doorTriBulletChains = [];

    // Fire tentacles.
    public Deririr_Tentacle? tentaclePreafab;
    public AudioClip? tentacleSummonClip;
    public Sequence? tentacleCoroutine;

    [Transient]
    public List<Deririr_Tentacle> tentacles = [];

    public Bullet? SummonNiddleBullet(Vector2 position, Vector2 targetPosition, float angle)
    {
        var bullet = Fire(niddleBulletPrefab, position, niddleBulletDamage);
        // No prefab, or one of another kind, leaves here without angle, target or firing effect.
        if (bullet is not Bullet_HomingMissile_Vector needle)
            return bullet;
        needle.SetAngle(angle);
        needle.Initialize(targetPosition);
        // Random amounts are added to the prefab's own values, so needles of one volley spread
        // out: a prefab speed of 10 would give 8 to 14.
        needle.fromSpeed += Rng.Range(NeedleSlowest, NeedleFastest);
        needle.angleSpeed += Rng.Range(0f, NeedleTurnMost);
        if (niddleBulletFireFXPrefab != null)
            Scene.Spawn(niddleBulletFireFXPrefab, position, rotation: 0);
        return needle;
    }

    public Bullet? SummonChargeAttackBullet(Vector2 position, float angle)
    {
        var bullet = Fire(chargeAttacKBulletPrefab, position, chargeAttackBulletDamage);
        bullet.OrNull()?.SetAngle(angle);
        return bullet;
    }

    public Bullet? SummonTriAttackBullet(Vector2 position, float angle, float speed)
    {
        var bullet = Fire(triBulletPrefab, position, triBulletDamage);
        if (bullet == null)
            return null;
        bullet.SetAngle(angle);
        // Equal start and end speed keep the bullet from speeding up on the way, which
        // InwardBullet's timing rests on.
        bullet.toSpeed = bullet.fromSpeed = speed;
        return bullet;
    }

    public Bullet_Chain? SummonTriAttackChainBullet(SceneObject perant, SceneObject target)
    {
        if (triBulletChainPrefab == null)
            return null;
        // The chain is a child of one bullet at zero offset, so it travels with it and reaches to
        // the other. It doesn't come from Fire, hence the separate Arm.
        var chain = Scene.Spawn(triBulletChainPrefab, perant);
        chain.SceneObject.LocalPosition = Vector2.Zero;
        Arm(chain, triBulletDamage);
        chain.target_Transform = target;
        return chain;
    }

    public Bullet? SummonClosingBullet(Vector2 position, float angle)
    {
        var bullet = Fire(closingBulletPrefab, position, closingBulletDamage);
        bullet.OrNull()?.SetAngle(angle);
        return bullet;
    }

    public Bullet_BishopLaser? SummonLaser(Vector2 position, float loopTime)
    {
        var laser = Fire(laserPrefab, position, laserDamage);
        if (laser == null)
            return null;
        laser.loopTime = loopTime;
        laser.SetLoopTimer();
        return laser;
    }

    public void SummonPullObject()
    {
        if (pullObjectPrefab != null)
            Scene.Spawn(pullObjectPrefab, Position, rotation: 0);
    }

    public void SummonMagicCircle()
    {
        if (magicCircleFXPrefab == null)
            return;
        var at = (player != null ? player.Position : Position) + CircleLift;
        curMagicCircleFX = Scene.Spawn(magicCircleFXPrefab, at, rotation: 0);
        curMagicCircleFX_Animator = curMagicCircleFX.Get<Animator>();
    }

    public void SummonTriAttackFX(float angle)
    {
        if (triAttackFXPrefab != null)
            Scene.Spawn(triAttackFXPrefab, Position + triAttackFXSummonOffSet, rotation: angle);
    }

    /// <summary>
    /// One square of bullets that closes on the centre: corners and edge bullets start ten times their distance out
    /// and fly in at a speed to match, so the square shrinks evenly. Three sides are chained; the fourth is a door.
    /// </summary>
    public void SummonTriAttack(float angle)
    {
        if (_enviroment.OrNull() is not { } arena || arena.TriAttack_Center.OrNull() is not { } centre)
            return;
        // The angle enters only through this marker's rotation, so it must be set before any
        // corner is read; it is put back to 0 at the end.
        centre.Rotation = angle;
        var c = centre.Position;
        var corners = arena.TriAttackPoint;
        Bullet? first = null;
        Bullet? previous = null;
        for (var i = 0; i < corners.Length; i++)
        {
            var p = PointOf(corners[i]);
            var corner = InwardBullet(c, p);
            if (i == 0)
                first = corner;
            else if (previous != null && corner != null)
                SummonTriAttackChainBullet(previous.SceneObject, corner.SceneObject);
            if (i < corners.Length - 1)
            {
                var next = PointOf(corners[i + 1]);
                // With three bullets they stand at 1/4, 1/2 and 3/4 of the edge; the cast avoids
                // whole-number division, which would give 0 each time. The edge from last corner
                // to first gets none, so it stays open.
                for (var j = 1; j <= triAttackBulletCount; j++)
                    InwardBullet(c, p + (next - p) * Maths.Clamp01((float)j / (triAttackBulletCount + 1)));
            }
            else if (corner != null && first != null)
            {
                var door = SummonTriAttackChainBullet(corner.SceneObject, first.SceneObject);
                if (door != null)
                {
                    door.OffChain();
                    doorTriBulletChains.Add(door);
                }
            }
            previous = corner;
        }
        centre.Rotation = 0;
    }

    /// <summary>The squares of a tri attack, three seconds apart; the attack ends when the last square's door goes.</summary>
    private void UpdateTriAttack()
    {
        if (isDie || !isActPattern || !triAttackSummon)
            return;
        if (triAttackSummonCounter >= 1)
        {
            if (triAttackSummonDelay.Update(Clock.Delta))
            {
                // Three squares with the counter at 3, 2, 1 read slots 0, 1, 2.
                SummonTriAttack(triAttackSummonAngles[triAttackSummonCount - triAttackSummonCounter]);
                triAttackSummonCounter--;
            }
            // While squares are still due, an empty door list says nothing, so the end test waits.
            return;
        }
        doorTriBulletChains.RemoveAll(chain => chain == null);
        if (doorTriBulletChains.Count == 0)
        {
            isActPattern = false;
            triAttackSummon = false;
        }
    }

    /// <summary>
    /// Places a bullet far out on the line from the centre through its spot and sends it inward. A
    /// spot 2 from the centre starts 22 out and flies at 14, arriving after 11/7 seconds, about
    /// 1.6; a spot 3 away starts 33 out at 21 and takes the same time. That is why speed grows with
    /// distance.
    /// </summary>
    private Bullet? InwardBullet(Vector2 centre, Vector2 at)
    {
        var v = centre - at;
        return SummonTriAttackBullet(
            at - v * triAttackCreateLength,
            Utility2D.GetAngleFromVector(v),
            v.Length() * triAttackBulletSpeed
        );
    }

    /// <summary>
    /// The rows grow inward one unit a step: four pairs at once, four more after 1.5 seconds, the
    /// last three after another 1.5.
    /// </summary>
    private IEnumerable<Wait> SummonTentacle()
    {
        var left = PointOf(_enviroment.OrNull()?.Tentacle_Left);
        var right = PointOf(_enviroment.OrNull()?.Tentacle_Right);
        for (var k = 0; k < TentaclesARow; k++)
        {
            AddTentacle(SummonFireTentacle(left + new Vector2(k, 0), TentacleLife));
            AddTentacle(SummonFireTentacle(right - new Vector2(k, 0), TentacleLife));
            if (k is 3 or 7)
                yield return Wait.Seconds(TentacleGrowth);
        }
    }

    private void AddTentacle(Deririr_Tentacle? tentacle)
    {
        if (tentacle != null)
            tentacles.Add(tentacle);
    }

    public Deririr_Tentacle? SummonFireTentacle(Vector2 position, float destroyTime)
    {
        if (tentacleSummonClip == null || tentaclePreafab == null)
            return null;
        SoundManager.PlayFX(tentacleSummonClip);
        // Placed under his own parent rather than under him, so the rows don't move when he does.
        var tentacle = Scene.Spawn(tentaclePreafab, position, rotation: 0, parent: SceneObject.Parent);
        tentacle.parent = _creature;
        tentacle.destroyTimer.time = destroyTime;
        tentacle.damage = TentacleDamage;
        return tentacle;
    }

    /// <summary>
    /// Common path for bullets: spawn unrotated, then arm. Null comes back without a prefab, so
    /// callers check before they set anything more.
    /// </summary>
    private T? Fire<T>(T? template, Vector2 position, float damage)
        where T : Bullet
    {
        if (template == null)
            return null;
        var bullet = Scene.Spawn(template, position, rotation: 0);
        Arm(bullet, damage);
        return bullet;
    }

    /// <summary>
    /// Gives a bullet its owner, target tag and layer, and its damage; one spawned without this
    /// would keep the prefab's damage.
    /// </summary>
    private void Arm(Bullet bullet, float damage)
    {
        bullet.TakeSide(_creature, Tags.Player, GameLayers.Player);
        bullet.damage = damage;
    }
}

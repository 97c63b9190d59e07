namespace Undermaw;

/// <summary>
/// An orb of fire that hovers where its mage conjured it and, once its own clip has flared, fires volleys of three
/// fireballs at the mage's foe, pausing between attacks.
/// </summary>
[NeedsAnimationEvents(nameof(BeginFire))]
public sealed class FireMagic : Projectile
{
    private const int VolleySize = 3;
    private const float MuzzleReach = 0.75f;
    private const float DamageShare = 1 / 1.5f;

    public SceneObject? destroyFxPrefab;
    public required Bullet fireBallPrefab;
    public float fireTime;
    public float error = 10;
    public int bulletCount = 5;
    public Timer attackTimer = new(1);
    public float bulletSpeed = 20;
    public SceneObject? target;
    public AudioClip? fireClip;

    private float fireTimer;
    private int bulletCounter;
    private bool isAttacking;
    private bool beginFire;

    public void BeginFire() => beginFire = true;

    /// <summary>Leaves its burst behind and is gone.</summary>
    public void DestroySelf()
    {
        Tells.Show(destroyFxPrefab, Position);
        SceneObject.Destroy();
    }

    protected override void Tick()
    {
        base.Tick();
        if (!isAttacking)
        {
            if (attackTimer.Update(Clock.Delta))
                (bulletCounter, isAttacking) = (0, true);
            return;
        }
        // Without a foe the attack stays open, and fires once there is one again.
        if (target.OrNull() is not { } foe || !beginFire)
            return;
        fireTimer += Clock.Delta;
        if (fireTimer < fireTime)
            return;
        fireTimer = 0;
        SoundManager.PlayFX(fireClip);
        var aim = Aim.Between(Position, foe.Position);
        for (var ball = 0; ball < VolleySize; ball++)
            Fire(aim + Dice.Spread(error / 2));
        if (++bulletCounter >= bulletCount)
            isAttacking = false;
    }

    private void Fire(float angle)
    {
        var muzzle = Position + MuzzleReach * Rng.InsideUnitCircle;
        var ball = Scene.Spawn(fireBallPrefab, muzzle, rotation: 0);
        ball.TakeSide(owner, Tags.Player, GameLayers.Player);
        ball.damage = MathF.Truncate((owner.OrNull()?.status.offense ?? 0) * DamageShare);
        ball.speed = bulletSpeed;
        ball.SetAngle(angle);
    }
}

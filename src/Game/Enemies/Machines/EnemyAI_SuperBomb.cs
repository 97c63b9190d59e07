/*
 * Two attacks share CreateBullet: the four-way volley, timed in OnUpdate apart from the pursuit in
 * OnCognition, and the final spray. Death itself only adds a beep here; the spray and the removal
 * of the object wait until the animation raises DestroyAndAttack, so a death animation without
 * that event would leave the bomb in the scene.
 */
namespace Undermaw;

/// <summary>
/// A bomb that drifts after its target, re-aiming every half second; every blow stops it dead. Some spray a four-way
/// volley as they go, and all of them burst into a spray of bullets when they die.
/// </summary>
[NeedsAnimationEvents(nameof(DestroyAndAttack))]
public sealed class EnemyAI_SuperBomb : EnemyAI_Basic
{
    private const float VolleySpeed = 10;
    private const int BurstBullets = 6;
    private const int BurstScatterLow = -20;
    private const int BurstScatterHigh = 20;
    private const int BurstSpeedLow = 5;
    private const int BurstSpeedHigh = 15;
    private const float BulletAcceleration = 2;
    private static readonly float[] Diagonals = [45, 135, 225, 315];
    private static readonly Vector2 ChestHeight = new(0, 0.5f);

    public Bullet? bulletPrefab;
    public bool fireBullet;
    public Timer bulletTimer = new(2.5f, resetOnTime: true, activeOnce: false);
    public bool applyRotation;
    public SceneObject? explodeFXprefab;
    public AudioClip? explodeClip;
    public AudioClip? beepClip;

    private readonly Timer setTargetTimer = new(0.5f, resetOnTime: true, activeOnce: false);

    protected override void Created()
    {
        base.Created();
        // The first volley comes after half a period.
        bulletTimer.SetTimer(bulletTimer.time / 2);
    }

    protected override void OnUpdate()
    {
        // With fireBullet off the timer is not advanced at all, so switching it on later resumes
        // the count where it stood.
        if (fireBullet && bulletTimer.Update(Clock.Delta))
        {
            foreach (var angle in Diagonals)
                CreateBullet(Position, angle, VolleySpeed);
        }
    }

    protected override void OnCognition()
    {
        // Between these calls the bomb keeps to the spot where the target was, which lets a moving
        // target slip aside. Looking is turned off because the facing is settled just below.
        if (setTargetTimer.Update(Clock.Delta))
            MoveTo(Target.Position, look: false);
        // The bomb either points its whole body at the target or only faces its way of travel;
        // with no sideways speed it keeps the facing it had.
        if (applyRotation)
            SceneObject.Rotation = Utility2D.GetAngle(Target.Position, Position);
        else if (Controller2D != null && Controller2D.velocity.X != 0)
            ChangeDirection(Controller2D.velocity.X);
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        base.OnHit(hitter, hit);
        if (Controller2D != null)
            Controller2D.velocity = Vector2.Zero;
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        SoundManager.PlayFX(beepClip);
    }

    public void DestroyAndAttack()
    {
        SoundManager.PlayFX(explodeClip);
        // The aim falls back from the noticed target to the current player, then to the bomb's own
        // position. In that last case only ChestHeight is left as the offset, so the spray goes
        // straight up.
        var aim =
            CognizedTarget != null
                ? CognizedTarget.Position
                : GameManager.Instance.currentPlayer.OrNull()?.Position ?? Position;
        var angle = Utility2D.GetAngle(aim + ChestHeight, Position);
        for (var bullet = 0; bullet < BurstBullets; bullet++)
        {
            CreateBullet(
                Position + Rng.InsideUnitCircle,
                angle + Rng.Range(BurstScatterLow, BurstScatterHigh),
                Rng.Range(BurstSpeedLow, BurstSpeedHigh)
            );
        }
        if (explodeFXprefab != null)
            Scene.Spawn(explodeFXprefab, Position, 0);
        // This comes last because the bullets and the effect are placed from the bomb's position.
        SceneObject.Destroy();
    }

    private void CreateBullet(Vector2 at, float angle, float endSpeed)
    {
        if (bulletPrefab == null)
            return;
        var bullet = Scene.Spawn(bulletPrefab, at, 0);
        bullet.TakeSide(Creature, Tags.Player, GameLayers.Player);
        bullet.explodeFoeLayer = GameLayers.Player;
        bullet.damage = Creature.status.offense;
        bullet.SetAngle(angle);
        // Bullets start from rest and work up to endSpeed, which is 10 for a volley and drawn per
        // bullet for the final spray.
        bullet.fromSpeed = 0;
        bullet.toSpeed = endSpeed;
        bullet.accScale = BulletAcceleration;
    }
}

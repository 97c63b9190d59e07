/*
 * Initialization locks equipment and control, hides what the hero holds, adds a status and sets
 * gravity and upward speed for the leap. Tick keeps the hero moving forward and fires both kinds
 * of ring until the hero lands or dies; a stun ends the leap through BeginStun. All these endings
 * call Destroy, whose _Destroyed hook undoes what initialization changed. What is changed at the
 * start therefore needs its counterpart there.
 */
namespace Undermaw;

/// <summary>
/// A leap that carries the hero forward through the air, weapon hidden, throwing swings around them all the way and a
/// few rings of spikes, until they land, fall or are stunned.
/// </summary>
public sealed class MagicObject_ZizededJump : MagicObject
{
    // The motor's fall per unit of gravity scale.
    private const float MotorGravity = 42.5f;
    private const float FullTurn = 360;
    private const float SpikeStep = 90;

    public Status status = new();
    public float jumpMoveSpeed = 10;
    public float jumpHeight = 7;
    public float jumpTime = 1.5f;
    public Bullet? swingBulletPrefab;
    public Timer swingFireTimer = new(0.1f);
    public int swingCount = 3;
    public AudioClip? swingClip;
    public Bullet? bulletPrefab;
    public Timer bulletFireTimer = new(0.3f);
    public float bulletDamage = 30;
    public int bulletFireCount = 4;
    public AudioClip? airSpikeBulletClip;
    public SceneObject? startFxPrefab;
    public SceneObject? jumpFxPrefab;

    [Transient]
    public int bulletFireCounter;

    [Transient]
    public SceneObject? jumpFx;

    [Transient]
    public Player? player;

    [Transient]
    public Character_Hand? weaponHand;

    [Transient]
    public CharacterController2D? controller;

    [Transient]
    public Creature? creature;

    [Transient]
    public float save_GravityScale = 1;

    [Transient]
    private bool applied;

    protected override void _Initialized(Player player)
    {
        SceneObject.SetParent(player.SceneObject);
        SceneObject.LocalPosition = Vector2.Zero;
        this.player = player;
        var motor = controller = player._characterController2D;
        var hero = creature = player._creature;
        // Kept because swings take their damage from this hand even while it is hidden.
        weaponHand = player.CurrentMainHand;
        player.run.LockEquipment();
        player.lockSwap = true;

        motor.canFly = false;
        // Has to be read before the next line overwrites it; _Destroyed puts it back.
        save_GravityScale = motor.gravityScale;
        // From height = gravity * time² / 2: a height of 7 in 1.5 s needs a fall of 6.22, a scale
        // of about 0.146. jumpTime is the time to the top, not of the whole flight, and must not
        // be zero.
        motor.gravityScale = 2 * jumpHeight / (jumpTime * jumpTime) / MotorGravity;
        // The speed that this gravity uses up in exactly jumpTime: 1.5 * 6.22 = 9.33 upwards. It
        // depends on the scale set just above.
        motor.velocity.Y = jumpTime * MathF.Abs(motor.gravityScale * MotorGravity);

        // A count rather than a flag, so _Destroyed must give back exactly the one taken here.
        player.canControlCount--;
        ShowHeld(player, false);
        // The flag pairs the adding with the removal in _Destroyed, so the status is never added
        // twice by one object.
        if (!applied)
        {
            hero.status.Add(status);
            applied = true;
        }
        hero.beginStun += BeginStun;
        if (startFxPrefab != null)
            Scene.Spawn(startFxPrefab, hero.CenterPosition);
        if (jumpFxPrefab != null)
        {
            jumpFx = Scene.Spawn(jumpFxPrefab, hero.CenterPosition, parent: player.SceneObject);
            jumpFx.LocalScale = Vector2.One;
        }
    }

    protected override void Tick()
    {
        // Both stay null when Initialize was given no hero, and there is then no leap to drive.
        if (controller == null || creature == null)
            return;
        if (swingBulletPrefab != null && swingFireTimer.Update(Clock.Delta))
            FireSwingBullet(Rng.Range(0f, FullTurn));
        // The timer runs on after the last ring, but the counter stops the firing: four rings by
        // default.
        if (bulletPrefab != null && bulletFireTimer.Update(Clock.Delta) && bulletFireCounter < bulletFireCount)
        {
            bulletFireCounter++;
            FireAirSpikeBullet(Rng.Range(0f, FullTurn));
        }
        // Written every frame, so the pace holds throughout and follows the hero if they turn.
        controller.velocity.X = jumpMoveSpeed * controller.Direction;
        if (controller.IsGrounded || creature.isDie)
            Destroy();
    }

    /// <param name="angleOffset">Not used: each ring starts at an angle of its own.</param>
    public void FireSwingBullet(float angleOffset)
    {
        SoundManager.PlayFX(swingClip);
        // Swings are spread evenly from a random start: with three, the step is 120, and a start
        // of 50 gives 50, 170 and 290. swingCount must be at least 1, as it divides the turn.
        var step = FullTurn / swingCount;
        for (var angle = Rng.Range(0, step); angle < FullTurn; angle += step)
        {
            var swing = Shoot(swingBulletPrefab!, angle);
            // Read at each shot, so a change in the weapon's damage during the leap counts; a hand
            // that is gone gives 0.
            swing.damage = weaponHand.OrNull()?.GetDamage() ?? 0;
        }
    }

    /// <param name="angleOffset">Not used: each ring starts at an angle of its own.</param>
    public void FireAirSpikeBullet(float angleOffset)
    {
        SoundManager.PlayFX(airSpikeBulletClip);
        // Four spikes at right angles: a start of 20 gives 20, 110, 200 and 290.
        for (var angle = Rng.Range(0, SpikeStep); angle < FullTurn; angle += SpikeStep)
            Shoot(bulletPrefab!, angle).damage = bulletDamage;
    }

    public void BeginStun() => Destroy();

    protected override void _Destroyed()
    {
        // player is cleared at the end, so a second call leaves here and the counts are not given
        // back twice.
        if (player.OrNull() is not { } hero || controller == null || creature == null)
            return;
        hero.run.UnlockEquipment();
        hero.lockSwap = false;
        controller.canFly = true;
        controller.gravityScale = save_GravityScale;
        hero.canControlCount++;
        ShowHeld(hero, true);
        creature.beginStun -= BeginStun;
        if (applied)
        {
            applied = false;
            creature.status.Remove(status);
        }
        if (startFxPrefab != null)
            Scene.Spawn(startFxPrefab, creature.CenterPosition);
        // The effect is a child of the hero, not of this object, so it has to be destroyed by
        // itself.
        jumpFx.OrNull()?.Destroy();
        player = null;
    }

    private static void ShowHeld(Player player, bool shown)
    {
        player.CurrentMainHand.OrNull()?.SceneObject.SetActive(shown);
        player.CurrentOffHand.OrNull()?.SceneObject.SetActive(shown);
        player.mainCostume.OrNull()?.SceneObject.SetActive(shown);
    }

    private Bullet Shoot(Bullet template, float angle)
    {
        var bullet = Scene.Spawn(template, Position, 0);
        bullet.SideWithHero(creature);
        bullet.SetAngle(angle);
        return bullet;
    }
}

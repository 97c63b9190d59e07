/*
 * Initialization fastens the object to the hero, shakes the camera, fires one explosion bullet
 * ahead and tosses debris. Tick then plays the rumble and drops stones from above the camera, each
 * on its own timer, until destroyTimer runs out and destroys the object. The explosion and the
 * stones are both made by Shoot, which needs the player field to put them on the hero's side.
 */
namespace Undermaw;

/// <summary>The hero strikes the ground: a blast before them, debris thrown up, then three seconds of stones falling over the screen.</summary>
public sealed class MagicObject_Earthquake : MagicObject
{
    private const float ReachAhead = 0.55f;
    private const float ShakePower = 0.1f;
    private const float DebrisScatter = 1;
    private const float DebrisThrow = 5;
    private const float LowToss = 3;
    private const float LowTossTop = 6;
    private const float HighToss = 8;
    private const float HighTossTop = 12;
    private const float DebrisShortest = 1;
    private const float DebrisLongest = 2;
    private const float ShortestInterval = 0.5f;
    private const float LongestInterval = 1.2f;
    private const float MostAngle = 5;
    private const float Downwards = 180;
    private const float ShortestFall = 0.4f;
    private const float LongestFall = 0.5f;

    public Timer destroyTimer = new(3);
    public List<RigidBody> dirtFxPrefabs = [];
    public SceneObject? startExplosionFxPrefab;
    public Bullet? startExplosionBulletPrefab;
    public float startDamage = 20;
    public int dirtCount = 15;
    public float bulletCreateInterval = 0.2f;
    public float bulletDamage = 10;
    public float bulletSpeed = 10;
    public Bullet? dirtBulletPrefab;
    public Timer bulletCreateDelayTimer = new(1, resetOnTime: false, activeOnce: false);
    public float bulletCreateDistance = 3;
    /// <summary>
    /// Only the first stone waits for the time given here; after it, bulletCreateInterval sets each
    /// wait.
    /// </summary>
    public Timer bulletCreateIntervalTimer = new(0.2f);
    public AudioClip? earthquakeSoundClip;
    public Timer soundCreateIntervalTimer = new(0.2f);
    public Timer startSoundWaitTimer = new(1.2f, resetOnTime: false, activeOnce: false);

    [Transient]
    public Player? player;

    [Transient]
    public Vector2 earthquakePos;

    protected override void _Initialized(Player player)
    {
        SceneObject.SetParent(player.SceneObject);
        SceneObject.LocalPosition = Vector2.Zero;
        // Set before the first shot, because Shoot reads the field to find the bullet's owner.
        this.player = player;
        startSoundWaitTimer.SetTimer(0);
        var motor = player._characterController2D;
        // The blast lies on the side that the hero faces: from x = 4 with Direction -1 it is at
        // 3.45.
        earthquakePos = player.Position + new Vector2(ReachAhead * motor.Direction, 0);
        // The shake lasts half of the object's life, 1.5 s of the default 3.
        GameCamera.Shake(destroyTimer.time / 2, ShakePower);
        if (startExplosionFxPrefab != null)
            Scene.Spawn(startExplosionFxPrefab, earthquakePos);
        if (startExplosionBulletPrefab != null)
            Shoot(startExplosionBulletPrefab, earthquakePos).damage = startDamage;
        // ThrowDebris draws a random prefab from this list, so an empty one has to leave before
        // the loop.
        if (dirtFxPrefabs.Count == 0)
            return;
        for (var i = 0; i < dirtCount; i++)
            ThrowDebris(player.Position);
    }

    protected override void Tick()
    {
        if (destroyTimer.Update(Clock.Delta))
            Destroy();
        // Both waits stay due once they are over, so the rumble and the stones go on every frame after them.
        if (startSoundWaitTimer.Update(Clock.Delta) && soundCreateIntervalTimer.Update(Clock.Delta))
            SoundManager.PlayFX(earthquakeSoundClip);
        if (!bulletCreateDelayTimer.Update(Clock.Delta) || !bulletCreateIntervalTimer.Update(Clock.Delta))
            return;
        // Drawn anew for each stone, so that they fall unevenly: an interval of 0.2 gives waits
        // between 0.1 and 0.24 s.
        bulletCreateIntervalTimer.time = bulletCreateInterval * Rng.Range(ShortestInterval, LongestInterval);
        if (dirtBulletPrefab != null)
            DropStone(dirtBulletPrefab);
    }

    private void ThrowDebris(Vector2 from)
    {
        var debris = Scene.Spawn(
            dirtFxPrefabs.GetRandomElement(),
            from + new Vector2(Rng.Range(-DebrisScatter, DebrisScatter), 0),
            0
        );
        // The two impulses add up. Sideways, one gives 0 to 10 and the other -10 to 0, so pieces
        // fly either way but mostly near the middle; upwards, two tosses give 6 to 24.
        debris.AddImpulse(new Vector2(2 * Rng.Range(0, DebrisThrow), Toss()));
        debris.AddImpulse(new Vector2(2 * Rng.Range(-DebrisThrow, 0), Toss()));
        debris.SceneObject.Add<TempInstanceRoomObject>();
        debris.SceneObject.Destroy(Rng.Range(DebrisShortest, DebrisLongest));
    }

    /// <summary>
    /// Half of the tosses are low, 3 to 6, and half high, 8 to 12, with nothing in between.
    /// </summary>
    private static float Toss() => Rng.Value < 0.5f ? Rng.Range(LowToss, LowTossTop) : Rng.Range(HighToss, HighTossTop);

    private void DropStone(Bullet template)
    {
        var camera = GameCamera.Instance.Camera;
        // orthographicSize is half the height of the view, so a stone starts up to one unit above
        // its upper edge: with the camera at y = 0 and a size of 5, between 5 and 6.
        var top =
            camera.Position
            + new Vector2(
                Rng.Range(-bulletCreateDistance, bulletCreateDistance),
                camera.orthographicSize + Rng.Range(0f, 1f)
            );
        var stone = Shoot(template, top);
        stone.SetAngle(Downwards + Rng.Range(-MostAngle, MostAngle));
        stone.damage = bulletDamage;
        stone.speed = bulletSpeed;
        stone.destroyTime = Rng.Range(ShortestFall, LongestFall);
    }

    /// <summary>
    /// Once the hero is gone the bullet still spawns, but with null passed as its owner.
    /// </summary>
    private Bullet Shoot(Bullet template, Vector2 at)
    {
        var bullet = Scene.Spawn(template, at, 0);
        bullet.SideWithHero(player.OrNull()?._creature);
        return bullet;
    }
}

/*
 * Turns a weapon swap in battle into a short slowdown that ends in a cut. OnSwapWeapon slows the
 * game and sets both flags; TickWorn then runs the two timers, and FireBullet spawns the cut and
 * restores the time scale. While enableSlow is set the world is slowed by this item, so each way
 * out of that state has to go through FireBullet.
 */
namespace Undermaw;

/// <summary>A change of weapons in a fight slows the world, and then a cut runs across all of it.</summary>
public sealed class Accessory_OniBlade : ReversibleAccessory
{
    private const float SlowScale = 0.2f;
    private const float SetSpeedUp = 2;

    public required UI_OniBladeEffect effectIconPrefab;
    public AudioClip? readyClip;
    public AudioClip? attackClip;
    public SceneObject? readyFXPrefab;
    public required SceneObject attackFXPrefab;
    public float damage = 20;
    public Timer slowTImer = new(1.55f);
    public Timer cooldownTimer = new(5);

    [Transient]
    public bool enableSlow;

    [Transient]
    public bool cooldown;

    [Transient]
    public float timeMultiflyer = 1;

    public override string ToString() =>
        I.Convert(
            I._(effectDestriptionKey),
            ":cooldown:",
            cooldownTimer.time.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)
        );

    protected override void Attach()
    {
        // Put on, it begins on cooldown, so the first swap counts only once cooldownTimer has run
        // out.
        cooldown = true;
        player.swapDelegate += OnSwapWeapon;
        ShowIcon(effectIconPrefab, icon => icon.oniBlade = this);
    }

    protected override void Detach()
    {
        player.swapDelegate -= OnSwapWeapon;
        if (enableSlow)
            FireBullet();
    }

    public override void SetActiveEffect(bool active, bool applyFirst)
    {
        base.SetActiveEffect(active, applyFirst);
        // Both timers are fed at this rate: at 2, the slowdown of 1.55 seconds lasts about 0.78
        // and the cooldown of 5 lasts 2.5.
        timeMultiflyer = active ? SetSpeedUp : 1;
    }

    public void OnSwapWeapon(int set)
    {
        if (cooldown || !Wearer.IsOnBattle)
            return;
        cooldown = true;
        enableSlow = true;
        GameManager.Instance.SetGameTimeScale(SlowScale);
        if (readyFXPrefab != null)
            Scene.Spawn(readyFXPrefab, Wearer.CenterPosition, parent: player.SceneObject).LocalScale = Vector2.One;
        SoundManager.PlayFX(readyClip);
    }

    protected override void TickWorn()
    {
        // Behind the pause panel the world is still: the cut waits for it.
        if (GameManager.Exists && GameManager.Instance.Paused)
            return;
        // Uses unscaled time, because at a scale of 0.2 a wait of 1.55 seconds would last 7.75
        // real ones. The cooldown below does follow the slowed clock.
        if (enableSlow && slowTImer.Update(Clock.UnscaledDelta * timeMultiflyer))
            FireBullet();
        if (cooldown && cooldownTimer.Update(Clock.Delta * timeMultiflyer))
            cooldown = false;
    }

    protected override void Disabled()
    {
        // Once disabled it can't count on TickWorn to end the slowdown, so the cut comes now.
        if (enableSlow)
            FireBullet();
    }

    public void FireBullet()
    {
        SoundManager.PlayFX(attackClip);
        var camera = GameCamera.Instance.SceneObject;
        var cut = Scene.Spawn(attackFXPrefab, camera.Position, parent: camera);
        if (cut.Get<Bullet>().OrNull() is { } bullet)
        {
            bullet.SideWithHero(Wearer);
            bullet.damage = damage;
            bullet.SetAngle(0);
            bullet.speed = 0;
        }
        GameManager.Instance.SetGameTimeScale(1);
        enableSlow = false;
    }
}

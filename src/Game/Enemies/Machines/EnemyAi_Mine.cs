namespace Undermaw;

/// <summary>A mine that sits where it was laid, arms when anything comes close, beeps, and bursts into a half ring of shots.</summary>
[NeedsAnimationEvents(nameof(Beep), nameof(Explode))]
public sealed class EnemyAi_Mine : EnemyAI_Basic
{
    private const string ActivateTrigger = "Activate";

    /// <summary>From the right through straight up to the left.</summary>
    private static readonly float[] BurstAngles = [-90, -67.5f, -45, -22.5f, 0, 22.5f, 45, 67.5f, 90];

    public float attackRange = 1;
    public Vector2 bulletOffset = new(0, 0.5f);
    public Bullet? bulletPrefab;
    public SceneObject? destroyFXPrefab;
    public AudioClip? beepClip;
    public AudioClip? explosionClip;

    protected override void OnCognition()
    {
        if (TargetDistance <= attackRange)
            Animator.SetTrigger(ActivateTrigger);
    }

    public void Beep() => SoundManager.PlayFX(beepClip);

    public void Explode()
    {
        foreach (var angle in BurstAngles)
            CreateBullet(angle);
        if (destroyFXPrefab != null)
            Scene.Spawn(destroyFXPrefab, Position, SceneObject.Rotation);
        SoundManager.PlayFX(explosionClip);
        SceneObject.Destroy();
    }

    private void CreateBullet(float angle)
    {
        if (bulletPrefab == null)
            return;
        var bullet = Scene.Spawn(bulletPrefab, Position + bulletOffset, 0);
        bullet.TakeSide(Creature, Tags.Player, GameLayers.Player);
        bullet.explodeFoeLayer = GameLayers.Player;
        bullet.damage = MathF.Truncate(Creature.status.offense);
        bullet.SetAngle(angle);
        bullet.pierceTile = true;
        bullet.destroyable = false;
    }
}

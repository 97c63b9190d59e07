namespace Undermaw;

/// <summary>Passes through creatures and pulses as it goes, striking each of them once.</summary>
public sealed class LightningBall : Bullet
{
    public float wideAttackTime = 0.5f;

    private float wideAttackTimer;

    protected override void Tick()
    {
        base.Tick();
        if (!IsActivated)
            return;
        wideAttackTimer += Clock.Delta;
        if (wideAttackTimer < wideAttackTime)
            return;
        wideAttackTimer = 0;
        Explode();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (IsActivated && !pierceTile && other.SceneObject.Tag == Tags.Tile)
            RequestDestroyBullet();
    }
}

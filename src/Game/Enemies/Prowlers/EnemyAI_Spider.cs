namespace Undermaw;

/// <summary>
/// A spider that sprays a ring of eight at a steady beat, whether or not anyone is there to be hit, while the players
/// can see it.
/// </summary>
public sealed class EnemyAI_Spider : SwayingSpider
{
    private const int RingCount = 8;
    private const float FirstAngle = 22.5f;
    private const float ShotSpeed = 7;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        PaceVolleys();
    }

    public override void FireBullets()
    {
        if (IsOutOfSight)
            return;
        SoundManager.PlayFX(attackClip, ShotVolume);
        foreach (var angle in Aim.Ring(RingCount, FirstAngle))
            Fire(angle, ShotSpeed);
    }
}

namespace Undermaw;

/// <summary>A spider that lobs a gob high over walls and ledges to come down on whoever it has seen.</summary>
public sealed class EnemyAI_RedSpider : SwayingSpider
{
    private const float Gravity = 9.81f;
    private const int SlowestLob = 8;
    private const int FastestLob = 11;
    private const int LeastJitter = -4;
    private const int GreatestJitter = 3;
    private const float OutOfReachAngle = 45;

    protected override void OnCognition()
    {
        base.OnCognition();
        PaceVolleys();
    }

    public override void FireBullets()
    {
        if (IsOutOfSight)
            return;
        SoundManager.PlayFX(attackClip, ShotVolume);
        if (CognizedTarget == null)
            return;

        var speed = Rng.Range(SlowestLob, FastestLob + 1);
        var bullet = Fire(0, speed);
        bullet.SetAngle(LobAngle(CognizedTarget.Position.X - bullet.Position.X, speed, bullet.gravityScale));
    }

    /// <summary>The steep answer to how high to throw, in degrees from straight up, with a little jitter.</summary>
    public static float LobAngle(float towardsTarget, float speed, float gravityScale)
    {
        var reach = gravityScale * Gravity * MathF.Abs(towardsTarget) / (speed * speed);
        var side = towardsTarget >= 0 ? -1 : 1;
        var jitter = Rng.Range(LeastJitter, GreatestJitter + 1);
        if (reach > 1)
            return side * OutOfReachAngle + jitter;
        return side * (MathF.Asin(reach) / 2 * 180 / MathF.PI) + jitter;
    }
}

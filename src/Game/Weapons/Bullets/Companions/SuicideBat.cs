namespace Undermaw;

/// <summary>Varies a missile's speed and turning, so that a flock of them spreads out.</summary>
public sealed class SuicideBat : Component
{
    public float toSpeed_RandomLength = 2;
    public float angleSpeed_RandomLength = 50;

    protected override void Created()
    {
        if (Get<Bullet_HomingMissile>() is not { } missile)
            return;
        missile.toSpeed += Rng.Range(-toSpeed_RandomLength, toSpeed_RandomLength);
        if (missile.toSpeed < missile.fromSpeed)
            missile.toSpeed = missile.fromSpeed + 1;
        missile.angleSpeed += Rng.Range(-angleSpeed_RandomLength, angleSpeed_RandomLength);
    }
}

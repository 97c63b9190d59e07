namespace Undermaw;

/// <summary>A fist that follows the mark of the gauntlet that fired it.</summary>
public sealed class Bullet_NitroGauntlet_RocketPunch()
    : SteeringBullet(enableHoming: true, angleSpeed: 240, angleTime: 2)
{
    private const float CoastRadius = 0.5f;

    public Weapon_NitroGauntlet? nitroGauntlet;
    public Vector2 homingPosition;

    protected override void Steer()
    {
        if (nitroGauntlet != null)
            homingPosition = nitroGauntlet.homingPosition;
        if (Vector2.Distance(Position, homingPosition) > CoastRadius)
            TurnTowards(homingPosition);
    }
}

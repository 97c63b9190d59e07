namespace Undermaw;

/// <summary>A boomerang thrown at a right angle to the aim, so that it sweeps across what it is aimed at.</summary>
public sealed class Character_Hand_Chakram : Character_Hand_Boomerang
{
    private const float SideTurn = 90;

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        var bullet = base._FireBullet(damage, fromSpeed, toSpeed, angle);
        if (bullet != null)
            bullet.SetAngle(bullet.MoveAngle + SideTurn);
        return bullet;
    }
}

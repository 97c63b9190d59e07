namespace Undermaw;

/// <summary>Every bullet carries the hand's whole damage, neither scaled by a charge nor shared out.</summary>
public sealed class Character_Hand_Undine : Character_Hand
{
    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        var bullet = base._FireBullet(damage, fromSpeed, toSpeed, angle);
        if (bullet != null)
            bullet.damage = GetDamage();
        return bullet;
    }
}

namespace Undermaw;

/// <summary>Her key staff, flying on its own: its shots are small chests that seek their target.</summary>
public sealed class VividWeapon_KeyStaff : VividWeapon_Bullet
{
    protected override Bullet? _CreateBullet(float angle)
    {
        var bullet = base._CreateBullet(angle);
        if (bullet is Bullet_HomingMissile_Transform homing && curTarget != null)
        {
            homing.target = curTarget.SceneObject;
            homing.enableHoming = true;
        }
        return bullet;
    }
}

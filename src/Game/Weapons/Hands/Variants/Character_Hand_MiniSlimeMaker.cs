namespace Undermaw;

/// <summary>Fires as a plain hand does; its slimes walk by themselves once they land.</summary>
public sealed class Character_Hand_MiniSlimeMaker : Character_Hand
{
    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle) =>
        base._FireBullet(damage, fromSpeed, toSpeed, angle);
}

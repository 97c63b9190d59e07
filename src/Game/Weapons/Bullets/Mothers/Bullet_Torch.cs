namespace Undermaw;

/// <summary>Throws up a fan of flames, at each hit or at its end. One fan burns each creature once.</summary>
public sealed class Bullet_Torch : Bullet
{
    private const float FanAngle = 180;

    public enum CreateType
    {
        ATTACK,
        DESTROY,
    }

    public Bullet? flameBullet;

    /// <summary>A fan has from two fewer to one more than this.</summary>
    public int flameCount = 4;

    public CreateType createType;

    public void CreateBullet()
    {
        if (flameBullet == null)
            return;
        Bullet? first = null;
        for (var left = flameCount + Rng.Range(-2, 2); left > 0; left--)
        {
            var flame = Scene.Spawn(flameBullet, Position, 0);
            if (first == null)
                first = flame;
            flame.SetAngle(Spread.Within(FanAngle));
            flame.firstGravityVelocity += Rng.Range(-0.05f, 0.1f);
            flame.ParentHitList = first;
            flame.attackFromType = Creature.HitData.AttackFromType.FROM_WEAPON;
            flame.TakeSide(owner, targetFoeTag, explodeFoeLayer);
        }
    }

    public override void AttackPlayer(
        Creature? target,
        float damage,
        Vector2 velocity,
        Vector2 point,
        Creature.HitType hitType,
        Bullet? bullet
    )
    {
        if (createType == CreateType.ATTACK)
            CreateBullet();
        base.AttackPlayer(target, damage, velocity, point, hitType, bullet);
    }

    protected override void End()
    {
        if (createType == CreateType.DESTROY)
            CreateBullet();
        base.End();
    }
}

namespace Undermaw;

/// <summary>A gatling gun that fires the hero's money, ten coins a bullet, unless its set is complete.</summary>
public sealed class Character_Hand_CoinGun : Character_Hand_GatlingGun
{
    private const int CostPerShot = 10;

    // It charges the hero whoever holds it, so it must never be handed to anyone else.
    private static Player? Payer => GameManager.Exists ? GameManager.Instance.currentPlayer : null;

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        if (ActivateSetEffect)
            return base._FireBullet(damage, fromSpeed, toSpeed, angle);
        return Payer.OrNull() is { } payer && payer.run.UseMoney(CostPerShot)
            ? base._FireBullet(damage, fromSpeed, toSpeed, angle)
            : null;
    }

    protected override void Tick()
    {
        if (!ActivateSetEffect && !(Payer.OrNull() is { } payer && payer.run.HasMoney(CostPerShot)))
            OnStop();
        base.Tick();
    }
}

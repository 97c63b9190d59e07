namespace Undermaw;

// Keeps a boss from melting: the longer it takes more than its limit each second, the less each hit is worth.
public sealed partial class Creature
{
    private const float DamageLimitStep = 0.1f;
    private const float MinDamageLimitRatio = 0.4f;

    public bool isUseDamageLimit;
    public float dpsLimit = 35;

    /// <summary>The time without damage after which the limiter lets go.</summary>
    public Timer damageLimitResetTimer = new(2f);
    public Timer damageCheckTimer = new(1f);

    private float damageStack;

    public bool onDamageLimit { get; private set; }
    public float damageLimitRatio { get; private set; } = 1;

    private float LimitDamage(float damage)
    {
        if (onDamageLimit)
            damage = MathF.Max(damage * damageLimitRatio, MinDamage);
        if (!isUseDamageLimit)
            return damage;

        damageStack += damage;
        if (onDamageLimit)
            damageLimitResetTimer.SetTimer(0);
        else
            onDamageLimit = damageStack >= dpsLimit;
        return damage;
    }

    private void UpdateDamageLimit()
    {
        if (!isUseDamageLimit)
            return;

        if (onDamageLimit && damageLimitResetTimer.Update(Clock.Delta))
        {
            onDamageLimit = false;
            damageLimitRatio = 1;
        }
        if (!damageCheckTimer.Update(Clock.Delta))
            return;

        if (onDamageLimit)
        {
            var step = damageStack > dpsLimit ? -DamageLimitStep : DamageLimitStep;
            damageLimitRatio = Maths.Clamp(damageLimitRatio + step, MinDamageLimitRatio, 1);
        }
        damageStack = 0;
    }
}

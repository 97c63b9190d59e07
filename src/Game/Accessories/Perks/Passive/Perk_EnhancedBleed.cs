namespace Undermaw;

/// <summary>Every hit causes bleeding; also more power and another dash.</summary>
public sealed class Perk_EnhancedBleed : ExtraDashPerk
{
    private const int Power = 15;
    private const float BleedPercent = 100;

    protected override void Attach()
    {
        base.Attach();
        Grant(new StatusModule_Power(Power));
    }

    protected override void Shift(int sign) => Wearer.status.bleedPower += sign * BleedPercent;
}

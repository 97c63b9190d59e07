namespace Undermaw;

/// <summary>A healthy hero attacks faster. His dashes come back sooner in any state.</summary>
public sealed class Perk_LightSwing : HealthPerk
{
    private const float DashChargeSaving = 0.35f;

    public float hpRatio = 0.8f;
    public float atkSpeedRatio = 10;

    protected override bool IsDue => Wearer.status.GetCurHPRatio() >= hpRatio;

    public override string ToString() => Describe((":hpRatio:", hpRatio * 100), (":asRatio:", atkSpeedRatio));

    protected override void Attach() => GrantWhileDue(new StatusModule_AttackSpeed(atkSpeedRatio));

    protected override void Shift(int sign) => Motor.dashChargeInterval -= sign * DashChargeSaving;
}

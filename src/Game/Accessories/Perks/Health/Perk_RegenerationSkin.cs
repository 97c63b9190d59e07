namespace Undermaw;

/// <summary>Close to death, the hero hardens and mends. It also adds a dash.</summary>
public sealed class Perk_RegenerationSkin : HealthPerk
{
    private const float Defense = 20;

    public int minHealth = 30;

    protected override bool IsDue => Wearer.status.hp < minHealth;

    public override string ToString() => Describe((":hp:", minHealth));

    protected override void Attach()
    {
        Grant(new StatusModule_Dash(1));
        GrantWhileDue(new StatusModule_Defense(Defense), new StatusModule_Regeneration(1));
    }
}

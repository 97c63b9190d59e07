namespace Undermaw;

/// <summary>A mage that calls a ring of sparks around the spot where its foe stands, with no warning but the sparks.</summary>
public sealed class EnemyAI_ElectricMage : EnemyAI_SpellPointMage
{
    protected override void Cast() => CreateMagic();
}

namespace Undermaw;

/// <summary>A mage that marks the spot where its foe stands, and a moment later freezes it.</summary>
public sealed class EnemyAI_IceMage : EnemyAI_SpellPointMage
{
    public const float FreezeDelay = 0.6f;

    // Neither a stun nor death calls it off while the body remains: the warning has been given.
    protected override void Cast() => Run(FreezeLater(magicPos));

    private IEnumerable<Wait> FreezeLater(Vector2 point)
    {
        yield return Wait.Seconds(FreezeDelay);
        magicPos = point;
        CreateMagic();
    }
}

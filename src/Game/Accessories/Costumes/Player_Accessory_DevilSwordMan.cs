namespace Undermaw;

/// <summary>Two more lives, at the price of a body of 40 health that nothing can raise.</summary>
public sealed class Player_Accessory_DevilSwordMan : ReversibleAccessory
{
    private const int ExtraLives = 2;
    private const float FixedHealth = 40;

    [Transient]
    public float hp;

    private int livesAdded;

    protected override void Attach()
    {
        var status = Wearer.status;
        hp = status.maxHP;
        player.life += ExtraLives;
        livesAdded = ExtraLives;
        status.hp = status.maxHP = FixedHealth;
        status.lockHP = true;
    }

    protected override void Detach()
    {
        var status = Wearer.status;
        status.lockHP = false;
        status.hp = status.maxHP = hp;
        // Lives that were spent meanwhile are not taken twice.
        player.life -= Math.Min(livesAdded, Math.Max(player.life, 0));
        livesAdded = 0;
    }
}

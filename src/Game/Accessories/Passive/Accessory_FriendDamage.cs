/*
 * Moves the run's friend damage bonus through its setter, adding 15 for sign 1 and taking 15 for
 * -1.
 */
namespace Undermaw;

/// <summary>Pets and companions hit harder.</summary>
public sealed class Accessory_FriendDamage : ReversibleAccessory
{
    public int bonus = 15;

    public override string ToString() => Describe((":per:", bonus));

    protected override void Shift(int sign) =>
        player.run.SetFriendDamageBonus(player.run.FriendDamageBonusPercent + sign * bonus);
}

/*
 * Makes itself the damage setter of the weapons in hand, so that GetDamage here answers for them.
 * While the perk is in force it gives the weapon's maximum, and otherwise passes the question on
 * to the weapon itself. Detach makes each weapon its own setter again.
 */
namespace Undermaw;

/// <summary>A wounded hero always deals his weapon's greatest damage. It also pierces defence and adds a dash.</summary>
public sealed class Perk_Berserk : HealthPerk, IDamageSettable
{
    public float hpRatio = 0.8f;
    public int ignoreDefense = 20;

    protected override bool IsDue => Wearer.status.GetCurHPRatio() < hpRatio;

    public override string ToString() => Describe((":ratio:", hpRatio * 100), (":defense:", ignoreDefense));

    public override void OnActivateWeapon(Character_Hand? main, Character_Hand? off)
    {
        main.OrNull()?.damageSetter = this;
        off.OrNull()?.damageSetter = this;
    }

    /// <summary>
    /// A maxDamage of 12 with a power of 1.5 gives 18; without connectedInfo the power counts as 1.
    /// </summary>
    public float GetDamage(Creature? parent, Character_Hand parentWeapon) =>
        applied && parentWeapon.connectedData is { } weapon
            ? weapon.maxDamage * (parentWeapon.connectedInfo?.power ?? 1)
            : parentWeapon.GetDamage(parent, parentWeapon);

    protected override void Attach()
    {
        Grant(new StatusModule_Perk_IgnoreDefense(ignoreDefense));
        Grant(new StatusModule_Dash(1));
        OnActivateWeapon(player.CurrentMainHand, player.CurrentOffHand);
    }

    protected override void Detach()
    {
        // Hands put away since may still point here, so all are searched and not just the current
        // two. One with another setter is left alone.
        foreach (var hand in player.mainHands.Concat(player.offHands))
        {
            if (hand != null && ReferenceEquals(hand.damageSetter, this))
                hand.damageSetter = hand;
        }
    }
}

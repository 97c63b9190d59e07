namespace Undermaw;

/// <summary>Lifts the hero on the shield in their off hand.</summary>
public sealed class MagicObject_HoveringShield : MagicObject
{
    protected override void _Initialized(Player player) => Weapon_HoveringShield.HeldBy(player)?.TurnOnHovering();
}

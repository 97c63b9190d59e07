/*
 * Switches its owner's flight and hover animation together through SetHovering, which acts only on
 * a change of state. A hover ends when a caller stops it, when the duration timer runs out in
 * Tick, or when the weapon is inactivated.
 */
namespace Undermaw;

/// <summary>A shield to ride on: while it hovers its owner flies freely, and through one-way platforms.</summary>
public sealed class Weapon_HoveringShield : Weapon_AddOn
{
    public required SceneObject hoveringFxPrefab;
    public Timer hoveringFxTimer = new(0.2f);
    public Timer durationTimer = new(20);

    private bool isHovering;

    [ReturnsLive]
    public static Weapon_HoveringShield? HeldBy(Player player) =>
        player.CurrentOffHand.OrNull()?.weaponAddOn.OfType<Weapon_HoveringShield>().FirstOrDefault();

    public void TurnOnHovering() => SetHovering(true);

    public void TurnOffHovering() => SetHovering(false);

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        TurnOffHovering();
    }

    protected override void Tick()
    {
        if (!isHovering)
            return;
        if (durationTimer.Update(Clock.Delta))
            TurnOffHovering();
        if (hoveringFxTimer.Update(Clock.Delta))
            Scene.Spawn(hoveringFxPrefab, Position, 0);
    }

    private void SetHovering(bool hovering)
    {
        // Flight is granted and withdrawn once per change, so inactivating a shield that is not
        // hovering withdraws nothing.
        if (isHovering == hovering)
            return;
        isHovering = hovering;
        // Restarted on each change, so a hover cut short takes no time from the next.
        durationTimer.SetTimer(0);
        target.owner.OrNull()?.GrantFlight(hovering);
        target._animator.OrNull()?.SetBool("Hovering", hovering);
    }
}

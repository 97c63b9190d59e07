/*
 * Listens for the hand's reloads from equip to unequip and, when the owner is quick enough and the
 * draw favours it, moves the reload timer straight to its end.
 */
namespace Undermaw;

/// <summary>In quick hands, half of its reloads are over as soon as they begin.</summary>
public sealed class Weapon_JunkShopPistol : Weapon_AddOn
{
    private const float QuickHandsBonus = 20;
    private const float InstantChance = 0.5f;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        hand.onReloadDelegate += OnReload;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        hand.onReloadDelegate -= OnReload;
    }

    private void OnReload()
    {
        Log.Info("junk shop pistol: reload begins");
        // With a bonus of 20, a draw of 0.7 goes on to end the reload and 0.3 leaves it running; a
        // bonus of 19 never gets through.
        if (
            target.owner.OrNull() is not { } owner
            || owner.reloadSpeedBonus < QuickHandsBonus
            || Rng.Range(0f, 1f) < InstantChance
        )
            return;
        if (target.connectedData is { } data)
        {
            target.reloadTimer = data.reloadTime;
            Log.Info("junk shop pistol: instant reload");
        }
    }
}

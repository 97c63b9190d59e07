/*
 * Wakes the axe found under the hero's current main hand and locks weapon swapping, besides the
 * stats from the base class. The buff ends when its time runs out or when that hand is unequipped,
 * whichever comes first. An owner who is not a Player gets the stats and the cast effect only.
 */
namespace Undermaw;

/// <summary>Adds to the hero's stats and wakes the axe in their hand, which they cannot put away meanwhile.</summary>
public sealed class Skill_Buff_SavageAxe : Skill_Buff_Status
{
    private static readonly Vector2 CastOffset = new(1.2f, 1);

    public SceneObject? castFxPrefab;

    private Player? player;
    private Character_Hand? hand;
    private Character_Weapon_SavageAxe? savageAxe;

    protected override void Begin()
    {
        base.Begin();
        ShowCast();
        player = owner.Get<Player>();
        if (player == null)
            return;
        hand = player.CurrentMainHand;
        savageAxe = hand.OrNull()?.GetInChildren<Character_Weapon_SavageAxe>();
        if (hand != null)
            hand.onUnequip += Inactivate;
        SetAwake(true);
    }

    protected override void End()
    {
        base.End();
        // The hand outlives the buff, so the handler must come off, or a later unequip would still
        // call into this one.
        if (hand != null)
            hand.onUnequip -= Inactivate;
        SetAwake(false);
    }

    private void SetAwake(bool awake)
    {
        if (player != null)
            player.lockSwap = awake;
        if (savageAxe != null)
            savageAxe.IsActiveBuff = awake;
    }

    private void ShowCast()
    {
        if (castFxPrefab == null)
            return;
        // Mirrors both the offset and the effect: an owner facing left has a facing of (-1, 1),
        // which puts the effect at (-1.2, 1) from them.
        var facing = new Vector2(Maths.Sign(owner.SceneObject.LocalScale.X), 1);
        Scene.Spawn(castFxPrefab, owner.Position + CastOffset * facing, 0).LocalScale = facing;
    }
}

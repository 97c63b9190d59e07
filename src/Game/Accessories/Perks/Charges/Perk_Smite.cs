/*
 * Keeps a charged flag and a spawned gleam in step through SetCharged. TickWorn charges when the
 * timer fires, OnHitTarget spends the charge on a weapon's hit, and a change of weapon calls
 * SetCharged again to move the gleam to the new main hand.
 */
using static Undermaw.Creature.HitData;

namespace Undermaw;

/// <summary>Every so often the weapon in hand gleams, and its next hit is half as strong again.</summary>
public sealed class Perk_Smite : HitAccessory
{
    private const float DamageFactor = 1.5f;

    public Timer timer = new(15);
    public required SceneObject fxPrefab;

    private bool activeSmite;
    private SceneObject? fxObject;

    public override string ToString() => Describe((":time:", timer.time));

    public override void OnActivateWeapon(Character_Hand? main, Character_Hand? off) => SetCharged(activeSmite);

    protected override void Detach()
    {
        base.Detach();
        SetCharged(false);
    }

    protected override void OnHitTarget(Creature target, Creature.HitData hit)
    {
        if (!activeSmite || hit.attackFromType != AttackFromType.FROM_WEAPON)
            return;
        // A hit of 10 becomes 15.
        hit.damage *= DamageFactor;
        SetCharged(false);
        SoundManager.PlayFX(useClip);
    }

    protected override void TickWorn()
    {
        // The timer runs only without a charge, so charges do not pile up.
        if (!activeSmite && timer.Update(Clock.Delta))
            SetCharged(true);
    }

    private void SetCharged(bool isCharged)
    {
        activeSmite = isCharged;
        fxObject.OrNull()?.Destroy();
        var hand = player.CurrentMainHand;
        // With no main hand the charge is kept, but nothing gleams.
        fxObject = isCharged && hand != null ? Scene.Spawn(fxPrefab, hand.SceneObject) : null;
    }
}

/*
 * Keeps a list of the buffs it has spawned so that they can be ended together. OnHitTarget adds
 * one, Tick drops those that are gone, and OnInactivate ends the rest when the weapon is put away.
 */
namespace Undermaw;

/// <summary>Every weapon hit starts one more timed buff on the wielder, at most one a frame; they stack.</summary>
public sealed class Weapon_AddBuffOnHitTarget : Weapon_HitAddOn
{
    public Skill_BuffBasic? buffPrefab;
    public float duration = 6;

    [Transient]
    public List<Skill_BuffBasic> buffObjects = [];

    [Transient]
    private bool addedInAFrame;

    public override string GetDescription() => I.Convert(base.GetDescription(), ":time:", Figures.Write(duration));

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        foreach (var buff in buffObjects)
            buff.OrNull()?.Inactivate();
        buffObjects.Clear();
    }

    protected override void InitializeEffectIcon(UI_AdditionalEffectIcon icon)
    {
        if (icon.Get<UI_FrenzyTonfaEffect>() is { } tonfa)
            tonfa.Buff = this;
    }

    protected override void Tick()
    {
        // Runs backwards, because RemoveAt shifts the later entries down and a forward loop would
        // skip one.
        for (var i = buffObjects.Count - 1; i >= 0; i--)
            if (buffObjects[i].OrNull() == null)
                buffObjects.RemoveAt(i);
    }

    /// <summary>
    /// Reopens the gate for the next frame; a swing that strikes three creatures in one frame adds
    /// one buff.
    /// </summary>
    protected override void LateTick() => addedInAFrame = false;

    protected override void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (addedInAFrame || hit.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON)
            return;
        // Props give nothing, and neither does a hand without an owner.
        if (struck.SceneObject.Tag == Tags.Prop || buffPrefab == null || target.owner.OrNull() is not { } owner)
            return;
        var buff = Scene.Spawn(buffPrefab, owner.SceneObject);
        buff.Activate(owner, duration);
        buffObjects.Add(buff);
        addedInAFrame = true;
    }
}

/*
 * Gives one of two items, depending on how the stone dies. A melee hit with the target weapon
 * makes OnHit consume it, lock the hero's control, start the upgrade animation and kill the stone
 * in its own name; that animation's events then call Matched and CreateUpgradedItem. Any other
 * killer makes OnDie drop the fairylight at once.
 */
namespace Undermaw;

/// <summary>
/// A stone where lantern moths sleep. Struck in melee with the one weapon that it asks for, it takes that and gives a
/// finer one; broken any other way, it gives up the moths' light.
/// </summary>
[NeedsAnimationEvents(nameof(Matched), nameof(CreateUpgradedItem))]
public sealed class BuriedFairylight : Component
{
    private const float FlashPower = 0.5f;
    private const float FatalDamage = 10_000;

    public required MyItemData targetItem;
    public required MyItemData upgreadedItem;
    public required MyItemData fairylightItem;
    public required Item itemPrefab;
    public List<SceneObject> lights = [];
    public AudioClip? matchedSound;

    private Creature creature = null!;
    private Animator animator = null!;
    private BoxCollider boxCollider2D = null!;

    public void Matched()
    {
        GameCamera.Shake(0.3f, 0.5f);
        SoundManager.PlayFX(matchedSound);
    }

    public void CreateUpgradedItem()
    {
        GiveUp(upgreadedItem);
        // Returns the control that OnHit took away. The upgrade animation has to reach this event,
        // or the hero stays locked.
        Party.Leader.canControl = true;
    }

    public void CreateFairylightItem()
    {
        GiveUp(fairylightItem);
        animator.SetTrigger("Inactive");
    }

    protected override void Created()
    {
        creature = Require<Creature>();
        animator = Require<Animator>();
        boxCollider2D = Require<BoxCollider>();
        creature.beHitDelegate_after += OnHit;
        creature.dieDelegate += OnDie;
    }

    protected override void Destroyed()
    {
        creature.beHitDelegate_after -= OnHit;
        creature.dieDelegate -= OnDie;
    }

    private void OnHit(Creature? source, Creature.HitData hit)
    {
        var isSwing =
            hit is { attackFromType: Creature.HitData.AttackFromType.FROM_WEAPON, hitType: Creature.HitType.MELEE };
        // An empty hand has no id to match, and a stone already dead when this runs upgrades
        // nothing, even for the right weapon.
        if (creature.IsDie || !isSwing || Party.Leader.CurrentMainHand.OrNull()?.connectedData?.id != targetItem.id)
            return;
        Party.Run.ConsumeMainWeapon();
        Feedback.Flash(FlashPower);
        Party.Leader.canControl = false;
        animator.SetTrigger("Upgrade");
        // The stone names itself as the killer, and OnDie reads that as the sign of an upgrade.
        // Another source here would drop the fairylight as well.
        creature.ApplyDamage(creature, FatalDamage, Color.Clear, "", playHitClip: false);
    }

    private void OnDie(Creature? killer, string cause)
    {
        boxCollider2D.IsEnabled = false;
        if (killer != creature)
            CreateFairylightItem();
    }

    /// <summary>
    /// Shared by both endings: pops the gift out 2 units above the stone and puts the moths' lights
    /// out.
    /// </summary>
    private void GiveUp(MyItemData gift)
    {
        Feedback.Flash(FlashPower);
        var item = Item.PopOut(itemPrefab, Position + new Vector2(0, 2));
        item.ownType = ItemOwnInfo.OwnType.UPGRADE;
        item.SetItem(gift.id);
        lights.ForEach(light => light.SetActive(false));
    }
}

/*
 * Dresses the hero, either as a whole new start or as a mere change of body. The full EquipCostume
 * empties the run's bag and slots, builds the costume's effect, calls the other overload to spawn
 * the body, hands out the starting items and applies the effects at the end. The smaller overload
 * leaves items and effects alone. UnlockCostume stands apart and only makes a costume available.
 */
namespace Undermaw;

public sealed partial class Player
{
    private const int DefaultSword = 1;

    // Now and then, a hero who has often lost sets out with something better.
    private const int ConsolationSword = 141;
    private const float ConsolationChance = 0.01f;
    private const int DefeatsForConsolation = 5;

    [Transient]
    public Char_Costume? mainCostume;

    /// <summary>The costume on show: another than the main one while the hero is transformed.</summary>
    [Transient]
    public Char_Costume? currentCostume;

    public CostumeOwnInfo? equippedCostume { get; private set; }
    public PlayerCostumeEquipment? costumeEffect { get; private set; }

    /// <summary>
    /// Looked up by item code on each read, and null until a costume has been equipped.
    /// </summary>
    public MyCostumeData? WornCostume =>
        equippedCostume != null ? MyCostumesManager.Instance.GetCostume(equippedCostume.itemCode) : null;

    /// <summary>Starts the hero over in a costume: all that he carried is gone, and he gets what comes with it.</summary>
    public void EquipCostume(MyCostumeData costume)
    {
        run.ClearInventoryAndEquipments();
        activatedWeaponNum = 0;
        UpdateActivatedWeapon();
        // Must precede the new costumeEffect below, since the old bundle can't be reached through
        // that field once it is replaced.
        run.RemoveAllEquipEffect();
        equippedCostume = new CostumeOwnInfo(costume.costumeID);
        // A base defence of 0 stays 0 whatever the power, so a costume brings only its status
        // effects. The constructor prepares them without applying them.
        costumeEffect = new PlayerCostumeEquipment(0, equippedCostume, _creature, true);
        var (body, handSprite) = CostumeLooks.Of(costume);
        // Without a body of its own, the costume leaves the present one on show.
        if (body != null)
            EquipCostume(body, activeAfterInstantiate: costume.metadata != null);
        _creature.handSprite = handSprite;
        GiveStartingItems(costume);
        // Needs both the new equippedCostume and the starting items, because it reads the
        // costume's hide flags and skips hands that hold a weapon.
        for (var set = 0; set < WeaponSets; set++)
            DressBareHands(set);
        run.ApplyAllEquipEffect();
    }

    /// <summary>Replaces only the body that is shown.</summary>
    public void EquipCostume(SceneObject equipmentPrefab, bool activeAfterInstantiate)
    {
        mainCostume.OrNull()?.SceneObject.Destroy();
        var body = Scene.Spawn(equipmentPrefab, SceneObject);
        (body.Name, body.LocalPosition, body.LocalScale) = ("Costume", Vector2.Zero, Vector2.One);
        if (activeAfterInstantiate)
            body.SetActive(true);
        // Both fields get the new body, so a transformation doesn't outlast the change.
        mainCostume = currentCostume = body.Require<Char_Costume>();
        mainCostume.SetPlayer(this);
        // The motor and the creature would otherwise go on using the renderer and animator of the
        // destroyed body.
        Motor._spriteRenderer = mainCostume.spriteRenderer;
        Motor._animator = body.Require<Animator>();
        _creature.SetRenderer(mainCostume.spriteRenderer);
    }

    public static void UnlockCostume(ulong id)
    {
        var costumes = MyCostumesManager.Instance;
        // Does nothing for an unknown id or a costume already available, so the panel opens only
        // for a new one.
        if (costumes.GetCostumeAvailable(id) != null || costumes.GetCostume(id) is not { } costume)
            return;
        costumes.Unlock(id);
        if (UIManager.Exists)
            UIManager.Instance.unlockItemPanel.OpenPanel(costume);
    }

    /// <summary>
    /// Both conditions must hold: a roll of 0.005 after four defeats still gives the default sword.
    /// </summary>
    private static int DefaultWeapon() =>
        Rng.Value <= ConsolationChance && Slot.GetValue(HeroSaveKeys.DefeatCountKey, 0) >= DefeatsForConsolation
            ? ConsolationSword
            : DefaultSword;

    private void GiveStartingItems(MyCostumeData costume)
    {
        var items = costume.basicEquipmentItem.OfType<MyItemData>().ToList();
        foreach (var item in items)
            GiveStartingItem(item.id);
        // A costume that brings only accessories still gets a weapon this way.
        if (!items.Any(item => item is MyWeaponData))
            GiveStartingItem(DefaultWeapon());
    }

    private void GiveStartingItem(int code) =>
        run.GetItem(PartyRun.NewItem(code, ItemOwnInfo.OwnType.COSTUME_ONLY), popup: false, autoEquipment: true);

    /// <summary>Some costumes have their hands drawn into the body.</summary>
    private void DressBareHands(int set)
    {
        // Comparing with true means that a missing costume shows the hand.
        if (run.equippedMainWeapons[set] == null)
            ShowHand(mainHands[set], WornCostume?.hideDefaultMainHand != true);
        if (run.equippedOffWeapons[set] == null)
            ShowHand(offHands[set], WornCostume?.hideDefaultOffHand != true);
    }

    /// <summary>
    /// Only the colour changes, so a hidden hand stays active.
    /// </summary>
    private static void ShowHand(Character_Hand? hand, bool show) =>
        hand.OrNull()?._spriteRenderer.OrNull()?.color = show ? Color.White : Color.Clear;
}

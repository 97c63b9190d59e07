using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Tries each room event once: drinks, eats, takes the cure, pays at the bowls and the wheels it can afford, strikes at
/// the anvils, melts its spares and strikes a stranger's bargain. Converse then says yes, and Agree holds the price's
/// question. An altar whose candles the witch wants lit is called on again whenever the bag holds something for it.
/// </summary>
public sealed class Visit(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    /// <summary>Below this the hero does not give blood or health away.</summary>
    private const float SpareHealth = 0.8f;

    /// <summary>The old vampire's dearest price, with some to spare.</summary>
    private const int MostBlood = 40;

    // An altar or a statue can be used for ever, and a refused price stays on offer.
    private readonly HashSet<InteractiveObject> tried = [];

    protected override bool Wants(InteractiveObject thing) =>
        thing is AltarOfGod altar && Savings.IsAltarDue(altar) || IsUntried(thing);

    private bool IsUntried(InteractiveObject thing) =>
        !tried.Contains(thing)
        && thing switch
        {
            HungerFountain or PlagueDoctor => Hero._creature.status.GetCurHPRatio() > SpareHealth,
            DaisyPayCounter bowl => CanPay(bowl),
            PaidEvent paid => Hero.run.HasMoney(paid.needMoney),
            Anvil anvil => !anvil.Used && Hero.run.inventory.Exists(item => item?.Data != null),
            NPC_Anvilsmith smith => !smith.used && Hero.run.inventory.Exists(item => Suits(smith, item)),
            MysticForge => Hero.run.inventory.Count(item => item?.Data is { } data && !Taste.Wants(data)) >= 3,
            RandomItemChanger wheel => Hero.run.HasMoney(wheel.baseCost),
            RandomAnvilChanger wheel => Hero.run.HasMoney(wheel.baseCost),
            DesertEvent_BuyInventorySlot seller => Hero.run.HasMoney(seller.price) && Hero.run.CanAddAccessorySlot,
            DesertEvent_Anvil or DesertEvent_HPToGold => Hero._creature.status.GetCurHPRatio() > SpareHealth,
            OldVampire vampire => !vampire.used && vampire.itemData != null && Hero._creature.status.maxHP > MostBlood,
            RoomEvent { used: false } or AltarOfGod => true,
            _ => false,
        };

    protected override void OnUse(InteractiveObject thing)
    {
        tried.Add(thing);
        if (thing is AltarOfGod altar)
            Savings.NoteCall(altar);
    }

    private static bool Suits(NPC_Anvilsmith smith, ItemOwnInfo? item) =>
        item?.Data is MyWeaponData weapon
        && !item.anvilsmithUpgraded
        && ItemOwnUtility.CanUpgrade(item.ownType)
        && NPC_Anvilsmith.Accepts(smith.SelectedCriteria, weapon);

    private static bool CanPay(DaisyPayCounter bowl) =>
        Hero.run.CountOfEmptyInventory > 0
        && (
            bowl.paymentWith == DaisyPayCounter.Payment.Money
                ? Hero.run.Money >= bowl.daisyStatue.CurrentCost.money
                : Hero.run.Soul >= bowl.daisyStatue.CurrentCost.soul
        );
}

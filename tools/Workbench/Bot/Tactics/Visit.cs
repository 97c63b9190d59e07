using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Tries each room event once: drinks, eats, takes the cure and pays at the bowls it can afford. Converse then says
/// yes, and Agree holds the price's question.
/// </summary>
public sealed class Visit(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    /// <summary>Below this the hero does not give blood or health away.</summary>
    private const float SpareHealth = 0.8f;

    // An altar or a statue can be used for ever, and a refused price stays on offer.
    private readonly HashSet<InteractiveObject> tried = [];

    protected override bool Wants(InteractiveObject thing) =>
        !tried.Contains(thing)
        && thing switch
        {
            HungerFountain or PlagueDoctor => Hero._creature.status.GetCurHPRatio() > SpareHealth,
            DaisyPayCounter bowl => CanPay(bowl),
            PaidEvent paid => Hero.HasMoney(paid.needMoney),
            RoomEvent { used: false } or AltarOfGod => true,
            _ => false,
        };

    protected override void OnUse(InteractiveObject thing) => tried.Add(thing);

    private static bool CanPay(DaisyPayCounter bowl) =>
        Hero.CountOfEmptyInventory > 0
        && (
            bowl.paymentWith == DaisyPayCounter.Payment.Money
                ? Hero.Money >= bowl.daisyStatue.CurrentCost.money
                : Hero.Soul >= bowl.daisyStatue.CurrentCost.soul
        );
}

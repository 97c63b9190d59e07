/*
 * Takes an order from the menu to the hero's belly. EatFood checks that the dish is on offer, that
 * its buff is allowed and that the purse can pay, then EatIfThereIsRoom serves it, asks first or
 * refuses. HandleFoodEating takes the money, feeds hero and dog, and updates the menu, the shop's
 * saved list and the table.
 */
namespace Undermaw;

public sealed partial class UI_FoodBuffPanel
{
    [TextKey]
    public string overeatingWarning = "UI_FoodBuffPanel_Warning_Overeating";

    [TextKey]
    public string veryOvereatingWarning = "UI_FoodBuffPanel_Warning_VeryOvereating";

    public void EatFood_Button()
    {
        if (marked != null)
            EatFood(marked);
        Unmark();
    }

    /// <summary>Serves a dish, or says why not. A hero who is able to overeat is asked first.</summary>
    public void EatFood(UI_FoodIcon icon)
    {
        popup.ClosePopup();
        if (!icon.IsOnOffer)
            return;
        if (!Hero.run.BuffCheck(icon.Food))
            Feedback.Narrate("UI_Narration_Food_CantEatTwo");
        else if (Purse.Affords(icon.Food.GetPrice()))
            EatIfThereIsRoom(icon.Food);
    }

    private static void Nourish(MyFood dish, int satiety)
    {
        // The collector perk comes with a soul cookie only if the hero has neither the collector
        // nor the purple diamond, and the run has data for the perk.
        if (
            dish.hasSoulCookie
            && !Hero.run.HasSoulCookieCollector
            && !Hero.run.HasWitchDiamond_Purple
            && Hero.run.soulCookieCollectorData is { } collector
        )
            Hero.run.GrantPerk(collector);
        Hero.run.AddBuff(dish, restore: false);
        Hero.run.AddSatiety(satiety);

        // The percentage becomes a fraction, 15 giving 0.15, and a living dog is healed by the
        // same share as the hero.
        var share = dish.GetHealPercent() / 100;
        Hero._creature.HealPercent(share);
        if (Party.Dog != null && !Party.Dog._creature.isDie)
            Party.Dog._creature.HealPercent(share);
    }

    private void EatIfThereIsRoom(MyFood dish)
    {
        var gain = Hero.run.SatietyFrom(dish);
        // At satiety 90 of 100 a dish worth 20 leaves an excess of 10. A dish that adds nothing or
        // makes hungrier is served however full the hero is. With the perk, overeating is offered
        // only below the maximum; a hero already full is refused.
        var excess = Hero.run.satiety + gain - Hero.maxSatiety;
        if (gain <= 0 || excess <= 0)
            HandleFoodEating(dish, gain);
        else if (Hero.run.SoulPerk_Surfeit && Hero.run.satiety < Hero.maxSatiety)
            UIManager.Instance.OpenNegativePopup(
                I._(excess > PartyRun.MildOvereating ? veryOvereatingWarning : overeatingWarning),
                () => HandleFoodEating(dish, gain)
            );
        else
            Feedback.Narrate("UI_Narration_Food_CantEatMore");
    }

    private void HandleFoodEating(MyFood dish, int satiety)
    {
        Hero.run.UseMoney(dish.GetPrice());
        Nourish(dish, satiety);
        AnalyticsManager.CustomEvent(
            "FoodEating",
            new() { ["floor"] = AnalyticsManager.GetCurrentFloor(), ["id"] = $"food{dish.BaseData.id}" }
        );

        // The flag is set before the loop so that UpdateState sees it. Where one meal is the
        // limit, the loop marks the whole menu sold out; otherwise the |= leaves each dish as it
        // was.
        dish.ate = true;
        foreach (var icon in foods)
        {
            icon.Food.soldOut |= canEatOnlyOne;
            icon.UpdateState();
        }
        // The owner saves only now, when the eaten and sold-out flags are final.
        connectOwner.OrNull()?.SaveItemList();
        table.Serve(dish);

        // The meal may have earned a costume, whose panel then has the selection.
        if (HasControl)
            ReturnControl();
    }
}

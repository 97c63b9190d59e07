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
        if (!Hero.BuffCheck(icon.Food))
            Feedback.Narrate("UI_Narration_Food_CantEatTwo");
        else if (Purse.Affords(icon.Food.GetPrice()))
            EatIfThereIsRoom(icon.Food);
    }

    private static void Nourish(MyFood dish, int satiety)
    {
        if (
            dish.hasSoulCookie
            && !Hero.HasSoulCookieCollector
            && !Hero.HasWitchDiamond_Purple
            && Hero.soulCookieCollectorData is { } collector
        )
            Hero.GrantPerk(collector);
        Hero.AddBuff(dish, restore: false);
        Hero.AddSatiety(satiety);

        var share = dish.GetHealPercent() / 100;
        Hero._creature.HealPercent(share);
        if (Party.Dog != null && !Party.Dog._creature.isDie)
            Party.Dog._creature.HealPercent(share);
    }

    private void EatIfThereIsRoom(MyFood dish)
    {
        var gain = Hero.SatietyFrom(dish);
        var excess = Hero.satiety + gain - Hero.maxSatiety;
        if (gain <= 0 || excess <= 0)
            HandleFoodEating(dish, gain);
        else if (Hero.SoulPerk_Surfeit && Hero.satiety < Hero.maxSatiety)
            UIManager.Instance.OpenNegativePopup(
                I._(excess > Player.MildOvereating ? veryOvereatingWarning : overeatingWarning),
                () => HandleFoodEating(dish, gain)
            );
        else
            Feedback.Narrate("UI_Narration_Food_CantEatMore");
    }

    private void HandleFoodEating(MyFood dish, int satiety)
    {
        Hero.UseMoney(dish.GetPrice());
        Nourish(dish, satiety);
        AnalyticsManager.CustomEvent(
            "FoodEating",
            new() { ["floor"] = AnalyticsManager.GetCurrentFloor(), ["id"] = $"food{dish.BaseData.id}" }
        );

        dish.ate = true;
        foreach (var icon in foods)
        {
            icon.Food.soldOut |= canEatOnlyOne;
            icon.UpdateState();
        }
        connectOwner.OrNull()?.SaveItemList();
        table.Serve(dish);

        // The meal may have earned a costume, whose panel then has the selection.
        if (HasControl)
            ReturnControl();
    }
}

/*
 * Feeds the shared trial with one kind of progress: a dish that holds a soul cookie, or a direct
 * call to AddSoulCookie, becomes one Step, and the base weighs the count against the goal, saves
 * it and hands over the key.
 */
namespace Undermaw;

/// <summary>The purple trial: keeps the soul cookies of the dishes eaten, and gives the purple key.</summary>
public sealed class Accessory_SoulCookieCollector : WitchTrialAccessory<UI_SoulCookieCollectorEffect>
{
    /// <summary>
    /// Four cookies finish the first try; the lower number below applies once the portal has
    /// opened.
    /// </summary>
    public int soulCookieCount = 4;
    public int soulCookieCount_Second = 2;

    public int SoulCookieCounter => Count;

    protected override int FirstGoal => soulCookieCount;

    protected override int SecondGoal => soulCookieCount_Second;

    protected override MyItemData? KeyRecord => Party.Leader.run.witchHouseKey_Purple;

    protected override string DoneNarration => "UI_Narration_GetJewelry_SoulCookieCollectDone";

    /// <summary>Counts a cookie without a dish.</summary>
    public void AddSoulCookie() => Step();

    public void OnEatFood(MyFood food)
    {
        // A dish without a cookie leaves the count as it was, since it does not break a run.
        if (food.hasSoulCookie)
            Step();
    }

    protected override void SetCarried(bool isCarried) => player.run.HasSoulCookieCollector = isCarried;

    protected override void Subscribe() => player.run.onEatFood += OnEatFood;

    protected override void Unsubscribe() => player.run.onEatFood -= OnEatFood;

    protected override void Show(UI_SoulCookieCollectorEffect icon) => icon.collector = this;
}

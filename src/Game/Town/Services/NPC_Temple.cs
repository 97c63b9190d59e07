/*
 * Offers two services over a menu that shows the tribute bar. Bless checks the tribute and runs
 * Pray, which rolls an item, saves the exchange and hands the item over after a pause. OfferPrayer
 * asks once more before PrayForHeroPoint checks the hero and opens the hero point panel. Without
 * the building there is only the introduction.
 */
namespace Undermaw;

/// <summary>The temple's keeper, who turns tribute into an item for the next run, and leads the prayer for hero points.</summary>
public sealed class NPC_Temple : NPC_Basic
{
    private const float LeastTribute = 0.3f;
    private const float BlessingCost = 1;
    private const float PrayerSeconds = 2;
    private const float NarrationSeconds = 3;

    [TextKey]
    public string[] firstSay = [];

    [TextKey]
    public string[] mainSay = [];

    [TextKey]
    public string[] praySay = [];
    public ChatObject[] chat = [];

    private static UIManager UI => UIManager.Instance;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (hasBuilding)
        {
            AskOverTribute(mainSay, Choice("Bless", Bless), Choice("Ulmeth", OfferPrayer), Talk(chat), Nothing);
            return;
        }
        Say(firstSay);
        SetFirstSay();
    }

    /// <summary>Rolls the gift, which is legendary as often as the tribute is full, and pays for it.</summary>
    public IEnumerable<Wait> Pray(float tribute)
    {
        // A tribute of 0.3 asks for a rare with chance 0.7 and a legendary with 0.3; a full 1
        // leaves nothing for rare. When no item comes back the coroutine ends before Exchange, so
        // the tribute is kept.
        if (
            MyItemManager.Instance.GetRandomItemAvailableWithCriteria(uncommon: 0, 1 - tribute, tribute) is not { } item
        )
        {
            Narrate("UI_Narration_Tribute_NoAnswer");
            yield break;
        }
        // One object serves both the save and GetItem, so the effects written to the slot are
        // those of the item handed over.
        var gift = new ItemOwnInfo(item.id, ItemOwnInfo.OwnType.PRAY, ItemOwnInfo.BitrhType.From_Runtime);
        Exchange(tribute, gift);
        Narrate("UI_Narration_Tribute_Pray");
        yield return Wait.Seconds(PrayerSeconds);
        GameCamera.Shake(0.5f, 0.3f);
        Feedback.Flash();
        Party.Run.GetItem(gift, popup: true, autoEquipment: true);
        Narrate("UI_Narration_Tribute_Reward");
    }

    /// <summary>The cost and the gift go into one save, so that quitting during the prayer loses nothing.</summary>
    private static void Exchange(float tribute, ItemOwnInfo gift)
    {
        var slot = SaveManager.GetCurrent();
        // Sets the live value and the saved one together. A tribute of 0.3 falls to 0, not to
        // -0.7, while 1.4 would leave 0.4.
        slot[GameManager.TributeProgressKey] = GameManager.Instance.tributeProgress = MathF.Max(
            0,
            tribute - BlessingCost
        );
        slot[HeroSaveKeys.PrayedItemKey] = gift.itemCode;
        slot[HeroSaveKeys.PrayedItemPowerKey] = 1f;
        // The effects follow under the prefix plus an index from 0 to this count less one.
        slot[HeroSaveKeys.PrayedItemEffectCountKey] = gift.status.Count;
        foreach (var (index, effect) in gift.status.Index())
            slot[HeroSaveKeys.PrayedItemEffectPrefix + index] = effect;
        SaveManager.Save();
    }

    private static void PrayForHeroPoint()
    {
        // There are two refusals: a level too low has its own line, and any other verdict gets the
        // second.
        var verdict = Party.Leader._ability.CheckHeroPoint();
        if (verdict == PlayerAbility.HeroPointReady)
            UI.heroPointPanel.OrNull()?.OpenPanel();
        else
            Narrate(
                verdict == PlayerAbility.LevelTooLow ? "UI_Narration_CantPray_MaxLevel" : "UI_Narration_CantPray_NoMore"
            );
    }

    private static void Narrate(string key) => Feedback.Narrate(key, NarrationSeconds);

    private static void ShowTribute(bool shown) => UI.tributeProgressBar.SceneObject.SetActive(shown);

    private void Bless()
    {
        // Exactly 0.3 is enough; below it nothing is rolled or spent.
        var tribute = GameManager.Instance.tributeProgress;
        if (tribute >= LeastTribute)
            Run(Pray(tribute));
        else
            Narrate("UI_Narration_Tribute_NotEnoughTribute");
    }

    /// <summary>
    /// A choice with a null action still hides the tribute bar, because adding a delegate to null
    /// gives that delegate alone.
    /// </summary>
    private void OfferPrayer() => AskOverTribute(praySay, Choice("DoPray", PrayForHeroPoint), Choice("DontPray", null));

    /// <summary>The tribute bar shows for as long as the player is choosing.</summary>
    private void AskOverTribute(string[] lineKeys, params ChoicesObject[] menu) =>
        UI.npcDialogue.OpenWithLocalization(
            npcName,
            lineKeys,
            () => ShowTribute(true),
            [.. menu.Select(choice => choice with { action = choice.action + (() => ShowTribute(false)) })]
        );
}

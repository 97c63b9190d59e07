using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// What is kept back for the witch's trials below. Gold, from shops and menus, for the soul collector, whose shelf
/// stands on the deeper floors and asks more than a run gathers there if it spends as it goes. And the spares that the
/// altars' candles ask for, from the shops that would buy them: an altar asks for up to three offerings.
/// </summary>
public static class Savings
{
    private const string ShelfTemplate = "Objects/Events/SoulCollectorShelf";
    private const int MostOfferings = 3;

    private static readonly PerGame<int> ShelfPrice = new(() =>
        Resources.Load<SceneObject>(ShelfTemplate).Require<SoulCollectorShelf>().needMoney
    );

    /// <summary>An altar is gone back to this often at most, in case the god refuses what the bag holds.</summary>
    private const int MostCallsAtAnAltar = 3;

    private static readonly PerGame<Dictionary<AltarOfGod, int>> Calls = new(() => []);

    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>The gold that must be left after a purchase: the shelf's price while the witch wants souls.</summary>
    public static int Reserve => SoulCollectorShelf.IsWanted(Slot, Hero) ? ShelfPrice.Value : 0;

    /// <summary>Whether the purse can pay this and still keep what is saved.</summary>
    public static bool CanSpend(int price) => Hero.run.Money - price >= Reserve;

    /// <summary>Whether the witch's trial of the altars is open for this hero, and her green jewel yet to be won.</summary>
    public static bool AreAltarsWanted =>
        Slot.GetValue(ProgressSaveKeys.WitchErrandKey, false)
        && Slot.GetValue("StartWitchContent_Altar", false)
        && !Slot.GetValue(WitchHousePortal.AltarKey("GREEN"), false)
        && !Hero.run.HasWitchDiamond_Green;

    /// <summary>Whether the bag holds fewer offerings than an altar may ask for, while the witch wants them.</summary>
    public static bool WantsOfferings => AreAltarsWanted && Offerings().Count() < MostOfferings;

    /// <summary>Whether a spare may be sold: not while it is one of the first few that an altar would take.</summary>
    public static bool CanSell(ItemOwnInfo spare) =>
        !AreAltarsWanted || !Offerings().Take(MostOfferings).Contains(spare);

    /// <summary>The items in the bag that an altar takes and the hero has no use for.</summary>
    public static IEnumerable<ItemOwnInfo> Offerings() =>
        Hero
            .run.inventory.OfType<ItemOwnInfo>()
            .Where(item => item.Data is { } data && UI_AltarPanel.Takes(item) && !Taste.Wants(data));

    /// <summary>
    /// Whether an altar whose candles are not all lit is worth going back to: the bag holds something for it now, such
    /// as what a chest gave after the altar was first called on.
    /// </summary>
    public static bool IsAltarDue(AltarOfGod altar) =>
        AreAltarsWanted
        && altar.challengeEnable
        && !altar.isChallengeDone
        && Calls.Value.GetValueOrDefault(altar) < MostCallsAtAnAltar
        && Offerings().Any();

    public static void NoteCall(AltarOfGod altar) => Calls.Value[altar] = Calls.Value.GetValueOrDefault(altar) + 1;
}

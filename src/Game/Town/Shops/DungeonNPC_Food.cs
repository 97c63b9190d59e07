/*
 * Greets the hero, opens the food panel and keeps the menu in the room's saved state. On start the
 * base class either restores the saved dishes or has DrawOffers make new ones, and generatedFoods
 * holds the result. The panel is given that array and, where rerolling is allowed, RerollFoodItem
 * to replace it. EntriesToSave and RestoreDish must agree on the order of the fields.
 */
namespace Undermaw;

/// <summary>The cook of a restaurant, who offers a menu of the restaurant's kind.</summary>
public sealed partial class DungeonNPC_Food() : DungeonKeeper("DungeonNPC_Food", "_SaveList")
{
    public enum EFoodType
    {
        NORMAL,
        CAFE,

        /// <summary>Serves from <see cref="foodList"/>.</summary>
        LISTBELOW,

        /// <summary>A normal menu, which the first time follows the dishes of <see cref="foodList"/>.</summary>
        BOSSRUSH,
    }

    private const string CookieTalkKey = "StartWitchContent_Food_Talk";
    private const string PurpleKey = "PURPLE";
    /// <summary>
    /// The sixth field, the cookie flag, may be missing; such an entry is restored without a
    /// cookie.
    /// </summary>
    private const int FewestSavedFields = 5;

    public bool isInteractable = true;
    public EFoodType foodType;
    public List<MyFoodData> foodList = [];

    /// <summary>The length of a café's or a listed menu.</summary>
    public int maxFoodCount;

    public bool canEatOnlyOne;
    public bool useRerollButton;
    public bool isSaveOnStart = true;

    /// <summary>Greets with one line of <see cref="randomSay"/> once the hero is known.</summary>
    public bool sayShortRandomly;

    [TextKey]
    public string[] randomSay = [];

    [TextKey]
    public string[] soulCookieSay = [];

    public required Sprite cookieRecipe;

    public MyFood[] generatedFoods { get; private set; } = [];

    private static SaveData Slot => SaveManager.GetCurrent();

    private bool BakesSoulCookies =>
        foodType == EFoodType.NORMAL
        && Slot.GetValue(ProgressSaveKeys.WitchErrandKey, false)
        && Slot.GetValue(ProgressSaveKeys.WitchFoodErrandKey, false);

    public override bool TriggerCriteria() => base.TriggerCriteria() && isInteractable;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        var menu = Menu(Choice("FoodShop", OpenMenu), foodType == EFoodType.NORMAL && IsAltarLit(PurpleKey));
        // The cookie talk goes before the usual greeting until RememberCookieTalk has stored its
        // key. It bypasses Welcome, so it does not count as the first meeting.
        if (BakesSoulCookies && !Slot.GetValue(CookieTalkKey, false))
            UIManager.Instance.npcDialogue.OpenWithLocalization(
                npcName,
                soulCookieSay,
                cookieRecipe,
                RememberCookieTalk,
                menu
            );
        else
            Welcome(sayShortRandomly ? [randomSay.GetRandom()] : mainSay, menu);
    }

    /// <summary>
    /// DrawOffers replaces the whole array, so a caller must go on with the one returned here and
    /// drop the one it held.
    /// </summary>
    public MyFood[] RerollFoodItem()
    {
        Reroll();
        return generatedFoods;
    }

    protected override void Started()
    {
        // Has to come first, as it fills generatedFoods; saving earlier would store an empty menu
        // and mark it as saved.
        base.Started();
        if (isSaveOnStart)
            SaveItemList();
    }

    /// <summary>
    /// In test mode a key redraws the menu, without raising rerollCount and without saving.
    /// </summary>
    protected override void Tick()
    {
        if (GameManager.Exists && GameManager.Instance.isTestMode && Input.Pressed(Key.RightBracket))
            DrawOffers();
    }

    /// <summary>
    /// Splitting the saved text leaves an empty entry after the last '/', which the length check
    /// drops along with malformed ones. Recipes that no longer resolve come back as null and are
    /// removed by OfType, and of a repeated dish the first is kept.
    /// </summary>
    protected override void RestoreOffers(IEnumerable<string[]> entries) =>
        generatedFoods = [
            .. entries
                .Where(fields => fields.Length >= FewestSavedFields)
                .Select(RestoreDish)
                .OfType<MyFood>()
                .DistinctBy(dish => dish.BaseData.id),
        ];

    /// <summary>
    /// RestoreDish reads these by position. Dish 12, eaten but not sold out, 30 cheaper, with 2
    /// extra satiety and a cookie, is stored as 12_False_True_-30_2_True/.
    /// </summary>
    protected override IEnumerable<object[]> EntriesToSave() =>
        generatedFoods.Select(dish =>
            new object[]
            {
                dish.BaseData.id,
                dish.soldOut,
                dish.ate,
                dish.additionalPrice,
                dish.additionalSatiety,
                dish.hasSoulCookie,
            }
        );

    private static void RememberCookieTalk()
    {
        Slot[CookieTalkKey] = true;
        SaveManager.Save();
    }

    private MyFood? RestoreDish(string[] fields)
    {
        if (MyFoodManager.Instance.GetFood(NumberIn(fields[0])) is not { } recipe)
            return null;
        // Gives the same amplification as before, since the base class has already restored
        // rerollCount, which is part of the seed. Price and helping are not rolled again but taken
        // from the entry.
        var dish = Cook(recipe);
        (dish.soldOut, dish.ate) = (FlagIn(fields[1]), FlagIn(fields[2]));
        (dish.additionalPrice, dish.additionalSatiety) = (NumberIn(fields[3]), NumberIn(fields[4]));
        dish.hasSoulCookie = fields is [_, _, _, _, _, var cookie] && FlagIn(cookie);
        return dish;
    }

    private void OpenMenu()
    {
        var panel = UIManager.Instance.foodBuffPanel;
        // These are the same dish objects that EntriesToSave reads, so a change to soldOut or ate
        // on them reaches the next save.
        panel.CreateFoodIcons(generatedFoods);
        panel.OpenPanel();
        panel.SetShopOwner(this);
        if (canEatOnlyOne)
            panel.SetAvailableToEatOnlyOne();
        if (useRerollButton)
            panel.SetRerollAction(RerollFoodItem);
    }
}

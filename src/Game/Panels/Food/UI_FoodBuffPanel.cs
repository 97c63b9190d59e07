/*
 * Runs the restaurant's menu from opening to each frame's preview. CreateFoodIcons fills the list;
 * OpenPanel resets the terms of the visit, after which an owner, a one-meal limit and a reroll may
 * be set. Each frame Tick finds the dish in question, previews it on the table and shows the
 * satiety it would leave, while LateTick draws the frame and buttons that go with a marked dish.
 * Marking belongs to the pointer and is dropped as soon as a pad is used.
 */
namespace Undermaw;

/// <summary>The restaurant's menu, with the table, and the hero's health and belly as the dish in question would leave it.</summary>
public sealed partial class UI_FoodBuffPanel : UI_BasicPanel
{
    public delegate MyFood[] RerollAction();

    private const string FirstVisitKey = "InnFirst";
    private const int GuidePage = 5;

    public required UI_FoodIcon foodIconPrefab;
    public required UiRect contents;
    public required CustomScrollRect scrollRect;
    public required UI_FoodTable table;
    public required UI_FoodPopup popup;
    public required UI_CreatureHPBar hpBar;
    public required Image satietyPreviewImage;
    public required Image satietyValueImage;
    public required Text satietyValueText;
    public required Text moneyText;
    public required UI_RerollButton rerollButtonGroup;
    public required UiRect canEatOnlyOneMessageObject;

    /// <summary>Frames the dish that a pointer has marked.</summary>
    public required UiRect foodSelecterTransform;

    public required SceneObject foodOrderButton;
    public required SceneObject foodSelectGuide;
    public required SceneObject emptyMenuMessage;

    public readonly List<UI_FoodIcon> foods = [];

    private DungeonNPC_Food? connectOwner;
    /// <summary>
    /// Set for one visit, and read when a meal has been eaten to decide whether the rest of the
    /// menu sells out.
    /// </summary>
    private bool canEatOnlyOne;
    private UI_FoodIcon? marked;
    /// <summary>
    /// The figures last written to the satiety label. Null at first, so the first call writes the
    /// label.
    /// </summary>
    private (int Satiety, int Most)? shownSatiety;

    private static Player Hero => Party.Leader;

    /// <summary>The dish under the selection, or else the marked one.</summary>
    private UI_FoodIcon? Focused =>
        EventSystem.Selected.OrNull()?.GetInParent<UI_FoodIcon>().OrNull() is { } icon ? icon : marked;

    public void CreateFoodIcons(MyFood[] menu)
    {
        ClearFoods();
        foreach (var dish in menu)
            foods.AddSpawned(foodIconPrefab, contents).Initialize(dish, this);
        SetFoodsNav();
        firstSelectable = foods.FirstOrDefault().OrNull()?.SceneObject;
        scrollRect.VerticalPosition = 1;
    }

    public void ClearFoods()
    {
        // The mark goes first, or it would point at an icon that is about to be destroyed.
        Unmark();
        foods.DestroyAll();
    }

    /// <summary>
    /// Clears the owner, the one-meal limit and the reroll offer, so SetShopOwner,
    /// SetAvailableToEatOnlyOne and SetRerollAction work only if called after it. The menu should
    /// be filled before, since the empty-menu message is decided here from the icons present and
    /// CreateFoodIcons does not touch it.
    /// </summary>
    public override void OpenPanel()
    {
        UIManager.Instance.inventoryPanel.CloseIfOpen();
        base.OpenPanel();
        (connectOwner, canEatOnlyOne) = (null, false);
        canEatOnlyOneMessageObject.SetShown(false);
        emptyMenuMessage.SetActive(foods.Count == 0);
        rerollButtonGroup.Withdraw();
        Unmark();
        GuideFirstVisit();
    }

    public void SetShopOwner(DungeonNPC_Food owner) => connectOwner = owner;

    public void SetAvailableToEatOnlyOne()
    {
        canEatOnlyOne = true;
        canEatOnlyOneMessageObject.SetShown(true);
    }

    /// <summary>
    /// The cost is passed as a method, not a number, because it depends on the run's reroll
    /// counter, which goes up with every reroll. The action supplies the new dishes, and they
    /// replace the whole menu.
    /// </summary>
    public void SetRerollAction(RerollAction action) =>
        rerollButtonGroup.Offer(
            forGold: true,
            GetCurRerollCost,
            () =>
            {
                Hero.run.foodShopGoldRerollCounter++;
                CreateFoodIcons(action());
            }
        );

    /// <summary>Marks a dish for the order button.</summary>
    public void SelectFood_Mobile(UI_FoodIcon icon) => marked = icon;

    public void OpenGuide() => UIManager.Instance.firstTutorialPopup.OrNull()?.Open(GuidePage);

    protected override void Tick()
    {
        if (!opened)
            return;
        scrollRect.canDrag = UI_Cursor.UsesTouch;
        // With nothing marked the comparison is null against false, which is not true, so only a
        // marked dish that was eaten or sold out is dropped here.
        if (UI_Cursor.UsesPad || marked.OrNull()?.IsOnOffer == false)
            Unmark();

        var focused = Focused;
        var dish = focused != null && focused.IsOnOffer ? focused.Food : null;
        table.Preview(dish);
        // Without a dish on offer the present satiety is shown. The forecast stops at zero:
        // satiety 10 with a dish worth -30 gives 0. It has no upper limit, so overeating shows.
        ShowSatiety(dish == null ? Hero.run.satiety : Math.Max(0, Hero.run.satiety + Hero.run.SatietyFrom(dish)));
        moneyText.ShowNumber(Hero.run.Money);
        if (HasControl && Input.First.Pressed("UIGuide"))
            OpenGuide();
    }

    protected override void LateTick()
    {
        foodSelecterTransform.SetShown(marked != null);
        foodOrderButton.SetActive(marked != null);
        // The hint to pick a dish gives way to the order button once one is marked, and stays
        // hidden on an empty menu.
        foodSelectGuide.SetActive(marked == null && foods.Count > 0);
        if (marked == null)
            return;
        foodSelecterTransform.Size = new Vector2(marked.UiRect.Width, marked.UiRect.Height);
        foodSelecterTransform.Position = marked.UiRect.WorldArea.Center;
    }

    private static int GetCurRerollCost() => UI_RerollButton.GoldCost(Hero.run.foodShopGoldRerollCounter);

    private void Unmark() => marked = null;

    private void SetFoodsNav()
    {
        // Zipping the list with itself shifted by one links each dish to the next: three dishes
        // give the pairs 0-1 and 1-2. The top's up and the bottom's down are left alone, and a
        // single dish gets no links.
        foreach (var (upper, lower) in foods.Zip(foods.Skip(1), (a, b) => (a.Require<Button>(), b.Require<Button>())))
            (upper.down, lower.up) = (lower, upper);
    }

    private void GuideFirstVisit()
    {
        var slot = SaveManager.GetCurrent();
        // A slot without the key counts as a first visit. The flag is saved at once, so the guide
        // opens by itself one time per slot.
        if (!slot.GetValue(FirstVisitKey, true))
            return;
        OpenGuide();
        slot[FirstVisitKey] = false;
        SaveManager.Save();
    }

    private void ShowSatiety(int afterMeal)
    {
        var most = Hero.maxSatiety;
        // The value bar takes the lower of now and after, the preview bar the higher, so the
        // difference shows either way. Going from 40 to 70 fills them to 40 and 70; going from 40
        // down to 20 fills them to 20 and 40.
        satietyValueImage.fillAmount = Maths.Ratio(Math.Min(Hero.run.satiety, afterMeal), most);
        satietyPreviewImage.fillAmount = Maths.Ratio(Math.Max(Hero.run.satiety, afterMeal), most);
        // Tick calls this every frame, so the text is rebuilt only when one of its two numbers has
        // changed.
        if (shownSatiety == (afterMeal, most))
            return;
        shownSatiety = (afterMeal, most);
        satietyValueText.text = afterMeal > most ? $"<color=red>{afterMeal}</color> / {most}" : $"{afterMeal} / {most}";
    }
}

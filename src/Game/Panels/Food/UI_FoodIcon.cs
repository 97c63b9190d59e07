/*
 * Shows one dish and passes orders to the panel, which decides whether it may be eaten. The texts
 * are worked out once in Initialize; afterwards UpdateState changes only the thank-you and
 * sold-out labels, from flags the panel sets on the dish.
 */
namespace Undermaw;

/// <summary>A line of the menu. A key, a pad or a double click orders the dish; a single click only marks it.</summary>
public sealed class UI_FoodIcon : UiComponent, IPointerDownHandler
{
    private static readonly Color SoulCookieColor = Color.FromBytes(255, 64, 64);
    private static readonly Color SpecialityColor = Color.FromBytes(166, 255, 144);

    public required Image iconImage;
    public required Text nameText;
    public required Text costText;
    public required Text satietyText;
    public required TextBox hpText;
    public required Text effectsText;
    public required UiRect thankYou;
    public required UiRect soldOut;

    private DoublePress doublePress;

    public MyFood Food { get; private set; } = null!;

    public UI_FoodBuffPanel panel { get; private set; } = null!;

    public bool IsOnOffer => !Food.ate && !Food.soldOut;

    public void Initialize(MyFood food, UI_FoodBuffPanel owner)
    {
        (Food, panel) = (food, owner);
        iconImage.ShowOrClear(food.BaseData.icon);
        nameText.text = (food.hasSoulCookie ? "★ " : "") + I._(food.BaseData.aName);
        // The first match wins, so a dish with a soul cookie keeps that colour whatever its type.
        // Other dishes keep the colour the label already has.
        nameText.color = food switch
        {
            { hasSoulCookie: true } => SoulCookieColor,
            { BaseData.foodType: MyFoodData.FoodType.SATIETY_DECREASE } => DishTexts.Appetising,
            { BaseData.foodType: MyFoodData.FoodType.SPECIALTY } => SpecialityColor,
            _ => nameText.color,
        };
        costText.text = $"{food.GetPrice()}";
        DishTexts.ShowSatiety(satietyText, food);
        DishTexts.ShowHeal(hpText, food);
        effectsText.text = DishTexts.Effects(food);
        UpdateState();
    }

    public void UpdateState()
    {
        thankYou.SetShown(Food.ate);
        // An eaten dish may be flagged sold out as well, and then only the thank-you is shown.
        soldOut.SetShown(Food.soldOut && !Food.ate);
    }

    public void OnClick_PadController()
    {
        // Pointer clicks are left to OnPointerDown; ordering here too would let a single click buy
        // the dish.
        if (PanelInput.IsSubmitting)
            panel.EatFood(this);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!pointer.IsLeft)
            return;
        // Both presses of a double click mark the dish, and the second also orders it. A dish no
        // longer on offer can be marked, but EatFood turns it away and the panel's Tick drops the
        // mark.
        panel.SelectFood_Mobile(this);
        if (doublePress.Press())
            panel.EatFood(this);
    }
}

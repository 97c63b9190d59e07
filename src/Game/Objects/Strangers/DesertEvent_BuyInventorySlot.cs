namespace Undermaw;

/// <summary>A stranger who sells one more accessory slot, for as long as there is room for one.</summary>
public sealed class DesertEvent_BuyInventorySlot : DesertEvent
{
    private const float RefusalTime = 3.5f;
    private const float FlashPower = 0.3f;

    private static readonly Color PriceColor = new(1, 235 / 255f, 4 / 255f, 1);

    public int price = 30000;

    protected override string UsedKey => "DesertEvent_AccessorySlot_Used";

    protected override string NameKey => "DesertEvent_AccessorySlot_Name";

    protected override string Offer() => I.Convert(I._("DesertEvent_AccessorySlot_Say_0"), ":gold:", price.ToString());

    protected override void Pay(SceneObject actor)
    {
        var hero = actor.Require<Player>();

        // With every slot there is, the gold would buy nothing.
        if (!hero.run.CanAddAccessorySlot)
        {
            Feedback.Narrate("UI_Narration_CantAddMoreAccessorySlot", RefusalTime);
            return;
        }
        if (!hero.run.UseMoney(price))
        {
            Feedback.Narrate("UI_Narration_NotEnoughGold", RefusalTime);
            return;
        }
        SoundManager.PlayFX(payClip);
        Feedback.Flash(FlashPower);
        ShowPrice(hero, "-" + Units.Gold(price), PriceColor);
        hero.run.AddAccessorySlot(inDungeon: true);
        used = true;
        SaveState();
    }
}

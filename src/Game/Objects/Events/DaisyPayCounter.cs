/*
 * Charges the party leader's run for an item that the statue hands out. Interactive turns away a
 * full inventory, switches touch control off and opens a priced popup, and both of the popup's
 * callbacks switch touch control on again. Buy asks the statue for its cost anew and pays only
 * after GiveItem succeeds. Once the statue reports itself used, the bowl can no longer be
 * triggered.
 */
namespace Undermaw;

/// <summary>One of the two offering bowls beside the Daisy statue: one takes gold, the other souls.</summary>
public sealed class DaisyPayCounter : InteractiveObject
{
    public enum Payment
    {
        Money = 0,
        Opal = 1,
    }

    public Payment paymentWith;
    public required DaisyStatue daisyStatue;

    private static Player Hero => Party.Leader;

    public override bool TriggerCriteria() => daisyStatue != null && !daisyStatue.Used;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (Hero.run.CountOfEmptyInventory == 0)
        {
            UIManager.Instance.Narration(I._("UI_Narration_InventoryFull"), 3);
            return;
        }
        AllowTouch(false);
        var question = paymentWith == Payment.Money ? "UI_Popup_Daisy_Money" : "UI_Popup_Daisy_Opal";
        UIManager.Instance.OpenNegativePopup(Priced(I._(question)), Buy, () => AllowTouch(true));
    }

    /// <summary>Pays and takes the ring, or says what is lacking.</summary>
    public void Buy()
    {
        var cost = daisyStatue.CurrentCost;
        var (has, price, lacking) =
            paymentWith == Payment.Money
                ? (Hero.run.Money, cost.money, "UI_Narration_CantTakeDaisy_Gold")
                : (Hero.run.Soul, cost.soul, "UI_Narration_CantTakeDaisy_Soul");
        // Holding exactly the price is enough. GiveItem comes before Pay, so nothing is deducted
        // when it returns false.
        if (has < price)
            UIManager.Instance.Narration(I._(lacking), 2.5f);
        else if (daisyStatue.GiveItem())
            Pay(price);
        AllowTouch(true);
    }

    private void Pay(int price)
    {
        if (paymentWith == Payment.Money)
            Hero.run.UseMoney(price);
        else
            Hero.run.UseSoul(price);
        // Saved after the deduction, so that the stored run already includes the payment.
        StageManager.SaveRunIfAny();
    }

    /// <summary>The question names the price it asks.</summary>
    private string Priced(string question)
    {
        // Both marks are filled whichever bowl asks, so the gold and soul questions can share this
        // method.
        var cost = daisyStatue.CurrentCost;
        return I.Convert(I.Convert(question, ":gold:", $"{cost.money}"), ":soul:", $"{cost.soul}");
    }

    private static void AllowTouch(bool allowed)
    {
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.activated = allowed;
    }
}

/*
 * Offer stores what to charge and what to run once paid, and Withdraw drops that callback; without
 * one, Tick and Reroll do nothing. Tick runs the rest, else takes the key, else redraws when the
 * funds have changed. The price is a function asked afresh at each use, because the callback may
 * raise it.
 */
namespace Undermaw;

/// <summary>Sells a new set of offers, for gold or souls, and then rests for a moment. Its panel says what that costs and does.</summary>
public sealed class UI_RerollButton : Component
{
    private const int FirstGoldCost = 500;
    /// <summary>
    /// Caps the shift in GoldCost: 3 rerolls make 500 &lt;&lt; 3 = 4000, and from 20 on the price
    /// stays at 524,288,000, which still fits an int.
    /// </summary>
    private const int MostDoublings = 20;
    private const float FlashPower = 0.5f;

    public required UI_PanelControl panel;
    public required Button rerollButton;

    /// <summary>Holds the price in souls.</summary>
    public required SceneObject rerollCostGroup;

    public required Text rerollCostText;
    public required Text rerollGoldCostText;
    public required Image rerollCoolDownImage;
    public AudioClip? rerollAudioClip;
    public Timer rerollCoolDownTimer = new(0.5f);

    private bool isGoldReroll;
    private bool rerollCoolDown;
    private int shownFunds;
    private Func<int> cost = () => 0;
    private Action? reroll;

    private int Funds => isGoldReroll ? Party.Run.Money : Party.Run.Soul;

    /// <summary>The price in gold doubles with every reroll on a floor.</summary>
    public static int GoldCost(int rerolls) => FirstGoldCost << Math.Min(rerolls, MostDoublings);

    public void Offer(bool forGold, Func<int> nextCost, Action onPaid)
    {
        (isGoldReroll, cost, reroll) = (forGold, nextCost, onPaid);
        SceneObject.SetActive(true);
        rerollCostGroup.SetActive(!forGold);
        rerollGoldCostText.SetShown(forGold);
        UpdateRerollButton();
    }

    public void Withdraw()
    {
        reroll = null;
        SceneObject.SetActive(false);
    }

    public void Reroll()
    {
        if (reroll == null || rerollCoolDown || Funds < cost())
            return;
        // Payment comes before the callback, since the shop's callback raises the counter that
        // cost() reads: the other way round, the first gold reroll would take 1000 instead of 500.
        if (isGoldReroll)
            Party.Run.UseMoney(cost());
        else
            Party.Run.UseSoul(cost());
        Feedback.Flash(FlashPower);
        SoundManager.PlayFX(rerollAudioClip);
        reroll();
        // Rests only if the next reroll can be paid. With 700 gold left and 1000 asked, there is
        // no rest, and the button stays disabled until a change of funds makes Tick redraw it.
        rerollCoolDown = Funds >= cost();
        UpdateRerollButton();
        panel.ReturnControl();
    }

    protected override void Tick()
    {
        if (reroll == null)
            return;
        if (rerollCoolDown)
            CoolDown();
        else if (panel.HasControl && Input.First.Pressed("UIReroll"))
            Reroll();
        else if (Funds != shownFunds)
            UpdateRerollButton();
    }

    private void CoolDown()
    {
        rerollCoolDown = !rerollCoolDownTimer.Update(Clock.Delta);
        rerollCoolDownImage.fillAmount = rerollCoolDownTimer.Ratio;
        if (!rerollCoolDown)
            UpdateRerollButton();
    }

    private void UpdateRerollButton()
    {
        shownFunds = Funds;
        rerollGoldCostText.text = Units.Gold(cost(), "yellow");
        rerollCostText.ShowNumber(cost());
        rerollButton.interactable = !rerollCoolDown && Funds >= cost();
        rerollCoolDownImage.SetShown(rerollCoolDown);
    }
}

namespace Undermaw;

/// <summary>
/// A wheel that changes what is on offer once paid. Its price, shown over it, doubles with each turn; what the turn
/// changes, and when the wheel may be used, is the owner's.
/// </summary>
public abstract class PaidWheel : InteractiveObject_F
{
    private const string ActivateTrigger = "Activate";

    public AudioClip? changeClip;
    public SceneObject? coinPrefab;

    /// <summary>Shows the price.</summary>
    public Text? cost;
    public Animator? animator;
    public int baseCost;
    public bool isPlayingAnimation;

    private int shownCost = -1;

    protected PaidWheel(int startingCost) => baseCost = startingCost;

    public override void Interactive(SceneObject actor)
    {
        if (!Party.Run.UseMoney(baseCost))
        {
            Feedback.Narrate("UI_Narration_NotEnoughGold");
            return;
        }
        StartAnimation();
    }

    /// <summary>Sets the wheel spinning at the doubled price; the owner then decides where it will stop.</summary>
    public void StartAnimation()
    {
        baseCost *= 2;
        SoundManager.PlayFX(changeClip);
        isPlayingAnimation = true;
        animator.OrNull()?.SetTrigger(ActivateTrigger);
        Spun();
    }

    /// <summary>Called as the wheel starts to spin, once it has been paid for.</summary>
    protected abstract void Spun();

    protected override void Tick()
    {
        if (shownCost == baseCost)
            return;
        shownCost = baseCost;
        cost.OrNull()?.text = baseCost.ToString();
    }
}

namespace Undermaw;

/// <summary>A paid wheel beside the anvilsmith that makes him offer something else. Its price doubles with each turn.</summary>
public sealed class RandomAnvilChanger : InteractiveObject_F
{
    private const float PresentChance = 0.4f;
    private const int ShownRarity = 3;

    public AudioClip? changeClip;
    public SceneObject? coinPrefab;

    /// <summary>Shows the price.</summary>
    public Text? cost;
    public Animator? animator;
    public int baseCost = 5000;
    public NPC_Anvilsmith? connectedAnvilsmith;
    public bool isPlayingAnimation;

    /// <summary>Set while the anvilsmith's offer has been taken.</summary>
    public bool used;
    public int changeCount;

    private int shownCost = -1;

    public override bool TriggerCriteria() => !isPlayingAnimation && !used;

    public override void Interactive(SceneObject actor)
    {
        if (!Party.Leader.UseMoney(baseCost))
        {
            Feedback.Narrate("UI_Narration_NotEnoughGold");
            return;
        }
        StartAnimation();
    }

    public void StartAnimation()
    {
        baseCost *= 2;
        SoundManager.PlayFX(changeClip);
        isPlayingAnimation = true;
        animator.OrNull()?.SetTrigger("Activate");
        animator.OrNull()?.SetInt("Rarity", ShownRarity);
    }

    /// <summary>Called by the animation as the wheel stops.</summary>
    public void EndAnimation()
    {
        isPlayingAnimation = false;
        if (Get<PropSeed>() is { } seed)
            Rng.Seed(seed.Seed + changeCount + 1);
        changeCount++;
        connectedAnvilsmith.OrNull()?.SetEffect();
    }

    protected override void Started()
    {
        if (Get<PropSeed>() is { } seed)
            Rng.Seed(seed.Seed);
        if (Rng.Value < PresentChance)
            return;
        SceneObject.SetActive(false);
        cost.OrNull()?.SceneObject.SetActive(false);
    }

    protected override void Tick()
    {
        if (shownCost == baseCost)
            return;
        shownCost = baseCost;
        cost.OrNull()?.text = baseCost.ToString();
    }
}

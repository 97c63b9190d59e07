namespace Undermaw;

/// <summary>A paid wheel beside the anvilsmith that makes him offer something else. Its price doubles with each turn.</summary>
public sealed class RandomAnvilChanger : PaidWheel
{
    private const float PresentChance = 0.4f;
    private const int ShownRarity = 3;
    private const int StartingCost = 5000;

    public NPC_Anvilsmith? connectedAnvilsmith;

    /// <summary>Set while the anvilsmith's offer has been taken.</summary>
    public bool used;
    public int changeCount;

    public RandomAnvilChanger()
        : base(StartingCost) { }

    public override bool TriggerCriteria() => !isPlayingAnimation && !used;

    protected override void Spun() => animator.OrNull()?.SetInt("Rarity", ShownRarity);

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
}

/*
 * Rolls for an enemy zone's chest and fairy, places them, and brings them back from saved flags.
 * Grant shows the effect and sets the flag at once, then places the object half a second later,
 * whereas RestoreRewards places whatever is flagged straight away and without effects. What is
 * placed is chosen from a stream made by OwnDraws, apart from the rolls that decide whether
 * anything is granted.
 */
namespace Undermaw;

public sealed partial class EnemyZone
{
    private const string ChestKey = "_ChestReward";
    private const string MoneyChestKey = "_MoneyChestReward";
    private const string FairyKey = "_FairyReward";
    private const string FairyEatenKey = "_FairyEat";
    private const float RewardDelay = 0.5f;

    /// <summary>The chance of a chest, as far as <see cref="RewardOdds"/> allows. With 0 there is no fairy either.</summary>
    public float reward = 0.4f;
    public Vector2 rewardPosition;

    /// <summary>From the chest's place.</summary>
    public Vector2 fairyOffset = new(0, 2);

    private Vector2 ChestPlace => Position + rewardPosition;

    /// <summary>
    /// With the zone at (10, 5), a rewardPosition of (1, 0) and the default offset, the chest
    /// stands at (11, 5) and the fairy at (11, 7).
    /// </summary>
    private Vector2 FairyPlace => ChestPlace + fairyOffset;

    public void CreateReward() => Grant(ChestKey, ChestPlace, PlaceChest);

    /// <summary>Grants the money chest.</summary>
    public void CreateOther() => Grant(MoneyChestKey, ChestPlace, PlaceMoneyChest);

    public void CreateFairy() => Grant(FairyKey, FairyPlace, PlaceFairy);

    private void RollRewards(int fortune)
    {
        if (seed >= 0)
            Rng.Seed(seed);
        // Drawn before the check of reward, so a zone that gives nothing still uses up one number.
        var roll = Utility2D.GetRandom(0f, 1f);
        if (reward <= 0)
            return;

        var chestChance = RewardOdds.Chest(reward, fortune);
        // One roll decides between the two chests, so it never grants both: with chances of 0.4
        // and 0.1, a roll of 0.3 gives the chest, 0.45 the money chest and 0.6 neither.
        if (roll <= chestChance)
            CreateReward();
        else if (roll <= chestChance + RewardOdds.MoneyChest)
            CreateOther();

        if (Utility2D.GetRandom(0f, 1f) <= RewardOdds.Fairy(StageManager.CurrentProgress))
            CreateFairy();
    }

    private void Grant(string key, Vector2 place, Action create)
    {
        Tells.Show(GameManager.Instance.rewardFxPrefab, place);
        SoundManager.PlayFX(GameManager.Instance.rewardClip);
        // Set before the delay, so a reward not yet placed can already be restored.
        Saved.SetFlag(key);
        After(RewardDelay, create);
    }

    private void RestoreRewards()
    {
        var saved = Saved;
        if (saved.GetFlag(ChestKey))
            PlaceChest();
        if (saved.GetFlag(FairyKey) && !saved.GetFlag(FairyEatenKey))
            PlaceFairy();
        if (saved.GetFlag(MoneyChestKey))
            PlaceMoneyChest();
    }

    /// <summary>Draws that are the same after a reload, and that leave the shared generator alone.</summary>
    private RandomStream OwnDraws() => new(seed >= 0 ? seed : PropSeed.Draw());

    private void PlaceChest()
    {
        // One stream picks the chest and then seeds it, so changing the order of these draws
        // changes what a given seed yields.
        var draws = OwnDraws();
        PlaceSeededChest(RewardOdds.ChestFor(draws.Value, StageManager.CurrentProgress), draws);
    }

    private void PlaceMoneyChest() => PlaceSeededChest(Resources.Load<SceneObject>("Chest/MoneyChest"), OwnDraws());

    private void PlaceSeededChest(SceneObject prefab, RandomStream draws) =>
        PropSeed.Give(Scene.Spawn(prefab, ChestPlace, rotation: 0, Stage), PropSeed.Draw(draws));

    private void PlaceFairy()
    {
        var fairy = Scene.Spawn(RewardOdds.FairyFor(OwnDraws().Value), FairyPlace, rotation: 0, Stage);
        var saved = Saved;
        fairy.parentID = saved.KeyBase;
        fairy.eatDelegate += _ => saved.SetFlag(FairyEatenKey);
    }
}

/*
 * Pays out once per floor. Interacting opens the dialogue, which is handed Reward as its callback;
 * Reward marks the object used, spawns the chest with its effects, records the progress and saves.
 * The used mark lives in the current node's object data, and Started reads it back on a later
 * visit to put the chest there again without the rest of the reward.
 */
namespace Undermaw;

/// <summary>
/// The trials' reward: closing words, a chest whose contents follow the floor's seed, and the last of the trials written
/// down. A floor that is visited again shows the same chest, and offers nothing more.
/// </summary>
public sealed class TaskEndObject : InteractiveObject_F
{
    public const string KeyBase = "TaskEndObject";
    public const string UsedSuffix = "_Use";
    private const int MaxChestSeed = 99_999_999;
    private const float ShakeSeconds = 0.5f;
    private const float ShakePower = 0.5f;

    [Transient]
    public bool used;

    [TextKey]
    public string npcName = "";

    [TextKey]
    public string[] says = [];

    public required SceneObject chestPosition;
    public required SceneObject chestPrefab;
    public SceneObject? chestFxPrefab;

    [Transient]
    public string saveKeyBase = "";

    public override bool TriggerCriteria() => !used;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        UIManager.Instance.npcDialogue.OpenWithLocalization(npcName, says, Reward);
    }

    public void CreateRewardChest()
    {
        // Seeding just before the draw below makes the chest's seed depend on the floor alone. Any
        // draw put between the two would change what the chest holds. Without a dungeon, the draw
        // continues from the generator's present state.
        if (StageManager.CurrentDungeon.OrNull() is { } dungeon)
            Rng.Seed(dungeon.GeneratedSeed);
        var chest = Scene.Spawn(chestPrefab, chestPosition.Position, 0, SceneObject.Parent);
        (chest.Get<PropSeed>() ?? chest.Add<PropSeed>()).SetSeed(Rng.Range(0, MaxChestSeed + 1));
    }

    protected override void Started()
    {
        if (StageManager.CurrentNode is not { } node)
            return;
        saveKeyBase = KeyBase;
        // Missing or unparsable data counts as not used, so the reward is still on offer.
        used = bool.TryParse(node.GetObjectData(saveKeyBase + UsedSuffix), out var wasUsed) && wasUsed;
        if (used)
            CreateRewardChest();
    }

    private void Reward()
    {
        // Checked again here because the dialogue calls this later than TriggerCriteria was asked;
        // a second call must not give a second chest.
        if (used)
            return;
        used = true;
        if (chestFxPrefab != null)
            Scene.Spawn(chestFxPrefab, chestPosition.Position, 0);
        CreateRewardChest();
        UIManager.Instance.sparkle.Spark(1, 1, 1, 1);
        GameCamera.Shake(ShakeSeconds, ShakePower);
        SaveManager.GetCurrent()[ProgressSaveKeys.TrialsClearedKey] = (int)TaskType.TASK_MINI;
        // Written to the node before the save below, so that the saved dungeon can include the
        // mark.
        if (StageManager.CurrentNode is { } node)
            node.AddObjectData(saveKeyBase + UsedSuffix, bool.TrueString);
        if (StageManager.Exists)
            StageManager.Instance.SaveCurrentDungeon();
        else
            SaveManager.Save();
    }
}

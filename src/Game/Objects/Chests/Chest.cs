/*
 * Handles the opening of a chest and its return after a reload. Interactive reseeds Rng, unlocks
 * items, shows the chest open, gives boss rewards or loot, then sets the open flag and saves the
 * run. Started reads the same flags, and RestoreOpened puts back what was not yet taken. State is
 * assigned in Started, so the methods that use it must run after that.
 */
namespace Undermaw;

/// <summary>A treasure chest. Its seed decides what it holds, and its room remembers what has been taken.</summary>
public sealed partial class Chest : InteractiveObject_F
{
    private const string OpenSuffix = "_Open";
    private const string ItemSuffix = "_ItemID";
    private const string NpcSuffix = "_NpcCreate";
    private const string TakenSuffix = "_GetItem";
    private const string BubbleChosenSuffix = "_Choicebubble";

    // As the map counts them.
    private const int Unknown = -1;
    private const int Closed = 0;
    private const int Opened = 1;

    private const float UnlockPanelDelay = 1.5f;
    private const float DeepestSettle = 5;
    private const int LandingPuffs = 6;

    public enum Type
    {
        TUTORIAL,
        COMMON,
        BOSS,
        UNCOMMON,
        RARE,
        CURSE,
        GOLEM,
        ONLY_COMMON,
        ONLY_UNCOMMON,
        ONLY_RARE,
        ONLY_LEGEND,
        ELITE,
        MONEY,
    }

    public Type type;
    public required Item itemPrefab;
    public SceneObject? dustPrefab;
    public SceneObject? openFXPrefab;
    public AudioClip? createClip;
    public AudioClip? openClip;
    public AudioClip? additionalOpenClip;

    /// <summary>Items that opening it makes available for good.</summary>
    public List<MyItemData> unlockBossItem = [];

    public bool containExoticStatus;

    [Transient]
    public ChestSpawner? parentSpawner;

    /// <summary>
    /// Filled by UnlockItems and read later by the delayed panel, so it has to keep its contents in
    /// between.
    /// </summary>
    private List<MyItemData> actualUnlocked = [];

    public bool IsOpened { get; private set; }

    private bool IsBossChest => type is Type.BOSS or Type.GOLEM;
    private int? Seed => Get<PropSeed>()?.Seed;
    private ObjectState State { get; set; }

    public override bool TriggerCriteria() => !IsOpened;

    public override void Interactive(SceneObject actor)
    {
        // Refused before anything changes, so the chest can still be opened after the battle.
        if (Party.Leader._creature.IsOnBattle)
        {
            Feedback.Narrate("UI_Narration_CantOpenBattle");
            return;
        }
        // Has to come before the first draw, so that the same seed gives the same contents.
        Reseed();
        Feedback.Effect(openFXPrefab, Position + Vector2.Up);
        SoundManager.PlayFX(openClip);
        SoundManager.PlayFX(additionalOpenClip);
        UnlockItems();
        Open();
        if (IsBossChest)
            GiveBossRewards();
        else
            GiveLoot();
        // Set once the contents are out and before the save, so the saved run holds the open flag
        // together with what was given.
        State.SetFlag(OpenSuffix);
        ChangeMapState(Closed, Opened);
        StageManager.SaveRunIfAny();
        if (!IsBossChest && type != Type.TUTORIAL)
            Run(ShowerGold());
    }

    /// <summary>Shows it open without giving anything.</summary>
    public void Open()
    {
        // Both a real opening and a restored one come through here, so the markers go in either
        // case.
        Get<MapObject>()?.DestroyMapObject();
        Get<MiniMapObject>()?.DestroyMapObject();
        IsOpened = true;
        Require<Animator>().SetTrigger("Open");
    }

    public void OpenUnlockItemPanel() => UIManager.Instance.unlockItemPanel.OpenPanel([.. actualUnlocked]);

    public void PlayCreateClip() => SoundManager.PlayFX(createClip);

    protected override void Enabled()
    {
        // Sends the trigger again when an opened chest is switched back on, so that it shows as
        // open.
        if (IsOpened)
            Require<Animator>().SetTrigger("Open");
    }

    protected override void Started()
    {
        State = ObjectState.Of(this, nameof(Chest));
        ChangeMapState(Unknown, Closed);
        // Goes before the check below, because Open destroys the marker of a chest that was
        // already opened.
        Get<MapObject>()?.EnableMapObject();
        if (State.GetFlag(OpenSuffix))
            RestoreOpened();
    }

    protected override void CollisionEntered(Collision collision)
    {
        if (collision.Tag is not (Tags.Tile or Tags.OnewayPlatform))
            return;
        // The puffs draw from Rng.Cosmetic, not from the Rng calls that decide the loot.
        for (var i = 0; i < LandingPuffs; i++)
            Feedback.Effect(dustPrefab, collision.Point + new Vector2(Rng.Cosmetic.Range(-1, 1.1f), 0));
    }

    private void RestoreOpened()
    {
        Open();
        // Moves straight to ground found within five units below; where there is none, the chest
        // stays in place.
        if (Physics.Raycast(Position, Vector2.Down, DeepestSettle, GameLayers.Ground) is { } ground)
            Position = ground.Point;
        if (IsBossChest)
        {
            // With no choice made yet, the offer is fanned out again from the same seed.
            if (State.GetFlag(BubbleChosenSuffix))
                RestoreChosenReward();
            else
                CreateRewardBubble();
        }
        else if (!State.GetFlag(NpcSuffix) && !State.GetFlag(TakenSuffix))
        {
            // An id that yields no available item becomes NoItem, and CreateItem then does
            // nothing.
            CreateItem(MyItemManager.Instance.GetItemAvailable(State.GetNumber(ItemSuffix))?.id ?? NoItem);
        }
    }

    private void Reseed()
    {
        if (Seed is { } seed)
            Rng.Seed(seed);
    }

    /// <summary>
    /// Writes only when the stored state equals the expected one. On a reload an opened chest holds
    /// 1, not -1, so Started cannot set it back to closed.
    /// </summary>
    private void ChangeMapState(int from, int to)
    {
        if (State.Node is { } node && $"{Seed}" is var key && node.GetChestState(key) == from)
            node.SetChestState(key, to);
    }

    private void UnlockItems()
    {
        var registry = MyItemManager.Instance;
        // Collected before the loop below, since unlocking changes the very answer this filter
        // asks for. The panel thus lists only what is new.
        actualUnlocked = unlockBossItem.FindAll(item => !registry.CheckAvailableItem(item) && !item.disable);
        foreach (var item in actualUnlocked)
            registry.Unlock(item.id, save: true);
        if (actualUnlocked.Count > 0)
            After(UnlockPanelDelay, OpenUnlockItemPanel);
    }
}

/*
 * Runs an elite fight from the first step into the room to the reward. In a dungeon run, Started
 * asks the current node whether the fight was already won and, if so, puts the reward back.
 * Otherwise TriggerEntered gathers the party and calls SummonEliteEnemy, which shuts the room and
 * fills spawnedEnemies, and Tick polls that list until IsDown holds. Two flags carry the state:
 * activated and zoneClear are both false before the fight, activated alone is true during it, and
 * both are true after.
 */
using System.Xml;

namespace Undermaw;

/// <summary>
/// An elite's room: when the hero or the dog walks in it seals the room and summons the elite, and when the elite and
/// all it raised are dead it opens the room and leaves a chest and a large fairy. The clear is kept in the room's node.
/// </summary>
public sealed partial class EliteEnemyZone : Component, IXmlNode, IAwaitedFight
{
    public const string ElementName = "eliteenemyzone";
    public const string SaveKey = "EliteEnemyZone";
    public const string ClearSuffix = "_Clear";
    public const string FairyEatSuffix = "_FairyEat";

    private const string SealStonePath = "Objects/SealStone";
    private const string ChestFolder = "Chest/";
    private const string FairyPath = "Fairies/Fairy_L";
    private const string SummonFailure = "No elite could be spawned";
    private const float RewardDelay = 0.5f;
    private const int ChestSeedLimit = 100_000_000;
    private static readonly Vector2 fairyOffset = new(0, 2);

    /// <summary>Set to <see cref="SaveKey"/> at start in a dungeon run.</summary>
    public string saveKeyBase = "";

    [Transient]
    public IRoom? parentRoom;
    public EnemyAI_Elite? eliteEnemyPrefab;

    [Transient]
    public EnemyAI_Elite? eliteEnemyObject;

    /// <summary>From the zone's position.</summary>
    public Vector2 spawnPosition;

    /// <summary>None means no chest.</summary>
    public Chest? chestPrefab;

    /// <summary>From the zone's position; the fairy hangs two above it.</summary>
    public Vector2 rewardPosition;
    public List<SealStone> sealStoneList = [];

    /// <summary>Everything the zone waits for: the elite and what it registered.</summary>
    [Transient]
    public List<SceneObject?> spawnedEnemies = [];

    public bool noCreateSound;
    public bool noCreateFX;
    public bool activeSpark;
    public SceneObject? inactiveObject;

    /// <summary>
    /// Set by TriggerEntered. If it is null, as after a direct call of SummonEliteEnemy, Tick skips
    /// EndBattle and OnClearRoom.
    /// </summary>
    [Transient]
    public Player? player;

    [Transient]
    public bool activated;

    [Transient]
    public bool zoneClear;

    private BoxCollider? _boxCollider2D;

    /// <summary>The chest that the clear left, or that the restore put back.</summary>
    public Chest? PlacedChest { get; private set; }

    public Fairy? PlacedFairy { get; private set; }

    private static bool InDungeonRun => StageManager.Exists && !StageManager.CurrentDungeon.IsGone();

    /// <summary>
    /// The parent for chest and fairy: the room's object, or the zone itself when it has no room.
    /// </summary>
    private SceneObject Stage => parentRoom.OrNull() is { } room ? room.SceneObject : SceneObject;

    private Vector2 RewardPlace => Position + rewardPosition;

    public void SetRoom(IRoom room)
    {
        _boxCollider2D = Get<BoxCollider>();
        if (_boxCollider2D != null)
            _boxCollider2D.IsTrigger = true;
        parentRoom = room;
    }

    /// <summary>
    /// The offset is half the size because the zone stands at the room's corner: a room of 30 by 20
    /// gets its middle at (15, 10). It needs a room and a collider, and SetRoom looks after both.
    /// </summary>
    public void MakeColliderToFitRoom()
    {
        if (parentRoom.OrNull() is not { } room || _boxCollider2D == null)
            return;
        _boxCollider2D.Offset = new Vector2(room.Width * 0.5f, room.Height * 0.5f);
        _boxCollider2D.Size = new Vector2(room.Width, room.Height);
    }

    protected override void Created()
    {
        // A room already given through SetRoom is kept; otherwise the parent object is asked for
        // one.
        if (parentRoom.IsGone() && SceneObject.Parent.OrNull()?.Get<IRoom>() is { } room)
            SetRoom(room);
        foreach (var stone in sealStoneList)
            stone.OrNull()?.SceneObject.SetActive(false);
    }

    protected override void Started()
    {
        if (!InDungeonRun)
            return;
        saveKeyBase = SaveKey;
        var node = StageManager.CurrentNode;
        // The key, "EliteEnemyZone_Clear", names no room because the entry is kept in the room's
        // own node.
        zoneClear = IsTrue(node?.GetObjectData(saveKeyBase + ClearSuffix));
        if (!zoneClear)
            return;
        activated = true;
        // The restore calls the two reward steps directly, without the delay and effects of
        // CreateReward, and leaves out a fairy that was eaten.
        _CR();
        if (!IsTrue(node?.GetObjectData(saveKeyBase + FairyEatSuffix)))
            _CF();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (activated || zoneClear || !GameManager.Exists)
            return;
        var game = GameManager.Instance;
        var hero = game.currentPlayer;
        var entrant = game.MemberOf(other.SceneObject);
        if (hero == null || entrant == null)
            return;
        var byDog = entrant is Player_2P;

        // The party is brought together before SummonEliteEnemy closes the passages, so nobody is
        // shut out. If the dog came in, a living hero is moved to it; if the hero came in, a
        // living dog is moved to him. When the dog enters and the hero is dead, the allies still
        // gather at the hero.
        var gathering = hero.Position;
        if (game.DogInPlay.OrNull() is { } dog)
        {
            if (byDog && hero._creature.IsAlive)
            {
                hero.SetRoomPosition(dog.Position);
                Tells.Show(game.spawnFxPrefab, hero.Position);
                gathering = dog.Position;
            }
            else if (!byDog && dog._creature.IsAlive)
            {
                dog.SetRoomPosition(hero.Position);
                Tells.Show(game.spawnFxPrefab, dog.Position);
            }
        }
        var allies = hero.GetAllys().ToList();
        foreach (var ally in allies)
            ally.Position = gathering;
        if (allies.Count > 0)
            Tells.Show(game.spawnFxPrefab, gathering);

        player = hero;
        hero._creature.BeginBattle();
        SummonEliteEnemy();
    }

    /// <summary>
    /// Pairs with AwaitedFights.Begin in SummonEliteEnemy, and runs as well for a zone whose fight
    /// has not begun.
    /// </summary>
    protected override void Destroyed() => AwaitedFights.Forget(this);

    public bool IsAwaiting => activated && !zoneClear;

    /// <summary>
    /// Counts dead entries too, as long as they are in the list; an index for AwaitedAt must lie
    /// below it.
    /// </summary>
    public int AwaitedCount => spawnedEnemies.Count;

    public Creature? AwaitedAt(int index) => AwaitedFights.CreatureOf(spawnedEnemies[index]);

    public void SummonEliteEnemy()
    {
        // Set before the spawn is tried: if that fails with the list still empty, IsDown holds and
        // the next Tick clears the zone and opens the room, instead of leaving the hero shut in.
        activated = true;
        AwaitedFights.Begin(this);
        parentRoom.OrNull()?.CloseAllPassage();
        foreach (var stone in sealStoneList)
            stone.OrNull()?.Activate();

        var point = Position + spawnPosition;
        var elite = eliteEnemyPrefab != null ? Scene.Spawn(eliteEnemyPrefab, point, rotation: 0) : null;
        if (elite == null || elite.IsGone())
        {
            Log.Info(SummonFailure);
            return;
        }
        eliteEnemyObject = elite;
        elite.zone = this;
        // Listed in the same call that sets activated, so no Tick can come between the two, find
        // the list empty and take the fight for won.
        spawnedEnemies.Add(elite.SceneObject);

        var game = GameManager.Exists ? GameManager.Instance : null;
        if (!noCreateFX && game != null)
            Tells.Show(game.spawnFxPrefab, point);
        if (!noCreateSound && game != null)
            SoundManager.PlayFX(game.spawnClip);
        if (activeSpark && UIManager.Exists)
            UIManager.Instance.sparkle.Spark(1, 1, 1, 1);
        inactiveObject.OrNull()?.SetActive(false);
        if (elite.eliteBGM != null)
            SoundManager.PlayBGM(elite.eliteBGM, layer: EliteMusicLayer);
        if (UIManager.Exists)
            UIManager.Instance.eliteMonsterInfoPanel.OpenPanel(elite.aName, elite.subTitle);
    }

    protected override void Tick()
    {
        if (!activated || zoneClear || !IsDown())
            return;

        // Set first, so that the clear runs once and IsAwaiting is already false for whatever the
        // calls below set off.
        zoneClear = true;
        player.OrNull()?._creature.EndBattle();
        if (player != null && GameManager.Exists)
            GameManager.Instance.run.OnClearRoom();
        foreach (var stone in sealStoneList)
            stone.OrNull()?.Inactivate();
        CreateReward();
        if (InDungeonRun)
        {
            // Saved before the delayed reward appears: if the run is left in that half second,
            // Started puts chest and fairy back after the next load.
            StageManager.CurrentNode?.AddObjectData(saveKeyBase + ClearSuffix, bool.TrueString);
            StageManager.Instance.SaveCurrentDungeon();
        }
        parentRoom.OrNull()?.OpenAllPassage(muteSound: false);
        // The elite may be gone by now, so the prefab is asked as well whether there was a tune to
        // replace.
        if (eliteEnemyObject.OrNull()?.eliteBGM != null || eliteEnemyPrefab.OrNull()?.eliteBGM != null)
            (StageManager.CurrentDungeon as DungeonManager).OrNull()?.SetBGM();
    }

    /// <summary>Every entry gone, without a creature, or dead; an empty list, as after a failed summon, too.</summary>
    public bool IsDown() =>
        spawnedEnemies.TrueForAll(static enemy =>
            enemy == null || enemy.Get<Creature>() is not { } creature || creature.isDie
        );

    public void CreateReward()
    {
        if (GameManager.Exists)
        {
            Tells.Show(GameManager.Instance.rewardFxPrefab, RewardPlace);
            SoundManager.PlayFX(GameManager.Instance.rewardClip);
        }
        After(RewardDelay, _CreateReward);
    }

    public void _CreateReward()
    {
        _CR();
        _CF();
    }

    /// <summary>The chest, seeded by the floor alone, so that every restore gives it back as it was left.</summary>
    public void _CR()
    {
        if (chestPrefab == null)
            return;
        // Seeding has to come before the draw below, so that the same floor yields the same
        // number. Outside a dungeon run nothing is seeded here and the chest is left to chance.
        if (InDungeonRun && StageManager.CurrentDungeon.OrNull() is { } floor)
            Rng.Seed(floor.GeneratedSeed);
        var chest = Scene.Spawn(chestPrefab, RewardPlace, rotation: 0, Stage);
        PropSeed.Give(chest.SceneObject, Rng.Range(0, ChestSeedLimit));
        PlacedChest = chest;
    }

    public void _CF()
    {
        var fairy = Scene.Spawn(Resources.Load<Fairy>(FairyPath), RewardPlace + fairyOffset, rotation: 0, Stage);
        PlacedFairy = fairy;
        fairy.parentID = saveKeyBase;
        // The key is built when the fairy is eaten, from parentID as it then stands:
        // "EliteEnemyZone_FairyEat" in a dungeon run. With an empty parentID nothing is stored.
        fairy.eatDelegate += _ =>
        {
            if (InDungeonRun && fairy.parentID != "")
                StageManager.CurrentNode?.AddObjectData(fairy.parentID + FairyEatSuffix, bool.TrueString);
        };
    }

    /// <summary>
    /// Missing or unreadable data count as false, so a node without an entry reads as not cleared
    /// and not eaten.
    /// </summary>
    private static bool IsTrue(string? text) => bool.TryParse(text, out var flag) && flag;
}

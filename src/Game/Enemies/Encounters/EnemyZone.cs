namespace Undermaw;

/// <summary>A room's fight: it seals the room when the hero or the dog walks in, sends its waves, and rewards.</summary>
public sealed partial class EnemyZone : Component, IXmlNode, IAwaitedFight
{
    private const string SpawnedKey = "_Spawned";
    private const float ForceClearDamage = 999_999;

    private static readonly PerGame<EnemyZone?> latest = new(() => null);

    /// <summary>When negative, nothing is saved and the rewards do not repeat.</summary>
    public int seed = -1;

    /// <summary>Kept for the room file's sake; the game does not act on it.</summary>
    public ActivateCriteria activateCriteria;
    public SpawnPhase[] spawnPhases = [];
    public List<SealStone> sealStoneList = [];

    /// <summary>Only sends its waves, as for a boss: no seals, no battle for the hero, no reward.</summary>
    public bool isOnlySpawnEnemyzone;

    /// <summary>All that must die for the wave to end. Summoners add their minions.</summary>
    [Transient]
    public readonly List<SceneObject> spawnedEnemies = [];

    /// <summary>Called for each wave but the last.</summary>
    public Action<EnemyZone>? phaseClearedDelegate;
    public Action<EnemyZone>? clearDelegate;

    private IRoom? parentRoom;
    private bool spawned;
    private bool battleMode;
    private int currentPhase;

    public enum ActivateCriteria
    {
        None,
        LeftConnected,
        LeftDisconnected,
        RightConnected,
        RightDisconnected,
        TopConnected,
        TopDisconnected,
        BottomConnected,
        BottomDisconnected,
    }

    /// <summary>The zone that last began a wave.</summary>
    public static EnemyZone? current
    {
        get => latest.Value;
        private set => latest.Value = value;
    }

    private BoxCollider Area => Require<BoxCollider>();

    private IProceduralDungeon? Node => parentRoom.OrNull()?.ProceduralDungeon;

    /// <summary>The object that enemies and rewards are put under.</summary>
    private SceneObject Stage => parentRoom.OrNull() is { } room ? room.SceneObject : SceneObject;

    private ObjectState Saved => seed >= 0 ? new(StageManager.CurrentNode, $"EnemyZone_{seed}") : default;

    public void SetRoom(IRoom room)
    {
        Area.IsTrigger = true;
        parentRoom = room;
    }

    public void MakeColliderToFitRoom()
    {
        if (parentRoom.OrNull() is not { } room)
            return;

        Area.Size = new Vector2(room.Width, room.Height);
        Area.Offset = Area.Size / 2;
    }

    public bool IsEndedBattle() => spawned && !battleMode;

    public bool IsAwaiting => battleMode;

    public int AwaitedCount => spawnedEnemies.Count;

    public Creature? AwaitedAt(int index) => AwaitedFights.CreatureOf(spawnedEnemies[index]);

    /// <summary>Kills the wave at hand, after which the fight goes on as usual. One that has not begun never will.</summary>
    public void ForceClear()
    {
        if (current != null)
        {
            currentPhaseCoroutine?.Stop();
            current = null;
        }
        MarkSpawned();
        spawning = false;

        // A copy, because a death can summon more.
        foreach (var enemy in spawnedEnemies.ToArray())
            LivingCreatureOf(enemy).OrNull()?.Smite(ForceClearDamage);
    }

    /// <summary>Takes the fight away, with its enemies and without a reward.</summary>
    public void Inactivate()
    {
        currentPhase = int.MaxValue;
        spawning = false;
        foreach (var enemy in spawnedEnemies)
            enemy.OrNull()?.Destroy();
        StopSequences();
        SceneObject.SetActive(false);
        parentRoom.OrNull()?.RemoveEnemyZone(this);
    }

    protected override void Created()
    {
        if (parentRoom.IsGone() && SceneObject.Parent.OrNull()?.Get<IRoom>() is { } room)
            SetRoom(room);
        if (isOnlySpawnEnemyzone)
            return;

        foreach (var stone in sealStoneList)
            stone.SceneObject.SetActive(false);
    }

    protected override void Started()
    {
        spawned |= Saved.GetFlag(SpawnedKey);
        RestoreRewards();
    }

    protected override void Destroyed() => AwaitedFights.Forget(this);

    protected override void Tick()
    {
        if (firstFrame && firstTimer.Update(Clock.Delta))
            firstFrame = false;
        if (!battleMode || spawning || !IsWaveDown())
            return;

        if (currentPhase < spawnPhases.Length - 1)
        {
            phaseClearedDelegate?.Invoke(this);
            StartWave(++currentPhase);
        }
        else
            EndBattle();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (spawned || !GameManager.Exists)
            return;

        var game = GameManager.Instance;
        if (game.MemberOf(other.SceneObject) == null)
            return;

        StartWave(0);
        if (!isOnlySpawnEnemyzone)
            BeginBattle(other.SceneObject);
    }

    private static Creature? LivingCreatureOf(SceneObject enemy) =>
        enemy != null && enemy.Get<Creature>() is { isDie: false } creature ? creature : null;

    /// <summary>Brings everyone to whoever entered, so that no one is left outside the seals.</summary>
    private static void GatherParty(SceneObject entrant)
    {
        var game = GameManager.Instance;
        var hero = game.currentPlayer;
        if (game.DogInPlay.OrNull() is { } dog)
        {
            if (game.IsHero(entrant))
                dog.Position = hero.Position;
            else
                hero.SetRoomPosition(dog.Position);
            Tells.Show(game.spawnFxPrefab, hero.Position);
        }

        var allies = hero.GetAllys();
        foreach (var ally in allies)
            ally.Position = hero.Position;
        if (allies.Any())
            Tells.Show(game.spawnFxPrefab, hero.Position);
    }

    private void MarkSpawned()
    {
        spawned = true;
        Saved.SetFlag(SpawnedKey);
    }

    private bool IsWaveDown() => spawnedEnemies.TrueForAll(static enemy => LivingCreatureOf(enemy) == null);

    private void BeginBattle(SceneObject entrant)
    {
        parentRoom.OrNull()?.AddEnemyZone(this);
        foreach (var member in Party.InPlay)
            member._creature.BeginBattle();
        foreach (var stone in sealStoneList)
            stone.OrNull()?.Activate();
        if (sealStoneList.Count > 0)
            GatherParty(entrant);
    }

    private void EndBattle()
    {
        currentPhase = 0;
        battleMode = false;
        if (isOnlySpawnEnemyzone)
            return;

        var game = GameManager.Instance;
        foreach (var member in Party.InPlay)
            member._creature.EndBattle();
        if (Node.OrNull() is { } node && node.ActivatedEnemyZone == this)
            node.ActivatedEnemyZone = null;
        foreach (var stone in sealStoneList)
            stone.OrNull()?.Inactivate();
        if (!game.isTutorial)
            RollRewards(game.run.fortune);

        game.run.OnClearRoom();
        clearDelegate?.Invoke(this);
        parentRoom.OrNull()?.RemoveEnemyZone(this);
    }
}

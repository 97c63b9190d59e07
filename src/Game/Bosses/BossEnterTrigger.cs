namespace Undermaw;

/// <summary>
/// The owner of a boss room. It keeps the boss asleep until the hero or the dog walks in, seals the room for the fight,
/// and remembers the victory. A room has at most one.
/// </summary>
public class BossEnterTrigger : Component, ISelfChecking
{
    private const string ClearSuffix = "_Clear";
    private const string FairyEatenSuffix = "_FairyEat";

    public required BossBasic bossPrefab;

    /// <summary>Where the boss appears, from the trigger.</summary>
    public Vector2 spawnPosition;

    /// <summary>Where its chest, or a town portal, appears.</summary>
    public Vector2 portalPosition;

    public Vector2 fairyPosition;

    /// <summary>How far to the left of whoever walks in the partner is placed.</summary>
    public float withOffset = 1;

    public List<SealStone> stones = [];

    private ObjectState state;

    public IRoom parentRoom { get; private set; } = null!;
    public BossBasic bossObject { get; private set; } = null!;

    /// <summary>The fight has begun, or was won before.</summary>
    public bool activated { get; protected set; }

    /// <summary>How long the banner keeps the boss's name up, where it is not the banner's own time.</summary>
    public virtual float? BannerTime => null;

    /// <summary>Empty outside a dungeon, where nothing is remembered.</summary>
    public string saveKeyBase => state.KeyBase;

    public virtual void SummonBoss()
    {
        parentRoom.CloseAllPassage();
        foreach (var stone in stones)
            stone.OrNull()?.Activate();
        Bullet.DestroyAll();
        BossEvents.RaiseEngaged(bossObject);
        Run(bossObject.OnEntryCameraWorking());
        activated = true;
    }

    /// <summary>The banner is over.</summary>
    public virtual void StartBossFight() { }

    /// <summary>The killing blow has landed.</summary>
    public virtual void EndBossFight() { }

    /// <summary>The boss's death has played out: the room opens.</summary>
    public virtual void DefeatBoss()
    {
        LowerStones();
        parentRoom.OpenAllPassage();
    }

    public virtual void SaveClear() => state.SetFlag(ClearSuffix);

    /// <summary>Whether the clear of this room has been saved: the last thing a boss's death does.</summary>
    public bool IsCleared => state.GetFlag(ClearSuffix);

    public void SaveFairyEaten() => state.SetFlag(FairyEatenSuffix);

    public void CreateTownPortal() =>
        Scene.Spawn(Resources.Load<SceneObject>(TownPortal.TemplatePath), Position + portalPosition);

    /// <summary>Spawns a reward in the room, at an offset from the trigger.</summary>
    public T Place<T>(T template, Vector2 offset)
        where T : Component => Scene.Spawn(template, Position + offset, 0, SceneObject);

    /// <summary>The layers that the boss searches and that no active collider of this lair stands on.</summary>
    public IEnumerable<string> UnfurnishedLayers()
    {
        var colliders = SceneObject.GetAllInChildren<Collider>();
        foreach (var searched in bossPrefab.GetType().GetCustomAttributes(typeof(SearchesLairAttribute), true))
        {
            var layer = ((SearchesLairAttribute)searched).Layer;
            if (!colliders.Any(collider => collider.SceneObject.Layer == Layers.Named(layer)))
                yield return layer;
        }
    }

    void ISelfChecking.Check(ContentSite site)
    {
        if (bossPrefab == null)
            return;
        foreach (var layer in UnfurnishedLayers())
            site.Fault(
                nameof(bossPrefab),
                $"{bossPrefab.GetType().Name} searches the layer {layer} of its lair, and no collider of the lair is on it (a child does not take its parent's layer)"
            );
    }

    protected override void Created() => parentRoom = GetInParent<IRoom>()!;

    protected override void Started()
    {
        bossObject = Scene.Spawn(bossPrefab, Position + spawnPosition, parent: parentRoom.SceneObject);
        bossObject.bossEnterTrigger = this;
        bossObject.SceneObject.SetActive(false);

        state = new ObjectState(parentRoom.ProceduralDungeon, nameof(BossEnterTrigger));
        if (!state.GetFlag(ClearSuffix))
            return;
        activated = true;
        ForcedClear();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (activated || Party.MemberOf(other) is not { } entrant)
            return;
        GatherParty(entrant);
        SummonBoss();
    }

    /// <summary>Puts back what the boss left, on a floor that was saved after its death.</summary>
    protected virtual void ForcedClear()
    {
        LowerStones();
        bossObject.ForceClear();
        bossObject.CreateReward();
        if (!state.GetFlag(FairyEatenSuffix))
            bossObject.CreateFairy();
    }

    private void GatherParty(Creature entrant)
    {
        var arrival = GameManager.Instance.spawnFxPrefab;
        var partner = entrant.IsCurrentDog ? Party.Leader._creature : Party.Dog.OrNull()?._creature;
        if (partner != null && !partner.isDie)
        {
            partner.Position = entrant.Position + Vector2.Left * withOffset;
            Scene.Spawn(arrival, partner.Position);
        }

        var allies = Party.Leader.GetAllys();
        foreach (var ally in allies)
            ally.Position = entrant.Position;
        if (allies.Length > 0)
            Scene.Spawn(arrival, entrant.Position);
    }

    private void LowerStones()
    {
        foreach (var stone in stones)
            stone.OrNull()?.Inactivate();
    }
}

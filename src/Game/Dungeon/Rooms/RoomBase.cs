/*
 * A room goes through a fixed order of calls: LoadMetadata, then SetProceduralDungeon, which
 * furnishes it, binds its teleporter and door, places a captive and leaves it hidden. Activate and
 * Inactivate then show and hide it. Battles are tracked by the EnemyZones list: adding a zone
 * shuts the passages and starts the battle traps, and removing the last one reverses both.
 * Subclasses supply the size, the openings, the map and the contents.
 */
namespace Undermaw;

/// <summary>What all rooms share, however their contents came to be: binding, showing and hiding, and battles.</summary>
public abstract partial class RoomBase : Component, IRoom
{
    public RoomType type;
    public Door? door;
    public Teleporter? teleporter;
    public bool alwaysActivateTeleporter;
    public bool hideMinimap;
    public bool hideMinimapWith2P;
    public Vector2 bossBattleEmergencyEscapePoint;

    /// <summary>
    /// Set at the first attempt that has a spot, even if no captive results, so that a later call
    /// does not try again.
    /// </summary>
    private bool npcCreated;

    public IDungeonManager? DungeonManager { get; set; }
    public IProceduralDungeon? ProceduralDungeon { get; set; }
    public bool IsBossClearedRoom { get; set; }
    public OnActiveRoom? OnActive { get; set; }
    public OnInactiveRoom? OnInactive { get; set; }
    public List<SceneObject> TempObjects { get; } = [];
    public List<Item> Items { get; } = [];
    /// <summary>
    /// Entries can outlive their traps, so go through LiveTraps to loop over them.
    /// </summary>
    public List<TrapBasic> Traps { get; } = [];
    public List<EnemyZone> EnemyZones { get; } = [];
    public List<EnemyZone> CursedEnemyZones { get; } = [];
    public NPC_Rescuable? npcObject { get; private set; }

    public virtual float TileSize => 1;
    public abstract int Width { get; }
    public abstract int Height { get; }
    public RoomType Type => type;
    public Door? Door => door;
    public bool HideMiniMap => hideMinimap;
    public bool HideMiniMapWith2P => hideMinimapWith2P;
    public Vector2 BossBattleEmergencyEscapePoint => bossBattleEmergencyEscapePoint;

    public Teleporter? Teleporter
    {
        get => teleporter;
        set => teleporter = value;
    }

    public bool AlwaysActivateTeleporter
    {
        get => alwaysActivateTeleporter;
        set => alwaysActivateTeleporter = value;
    }

    /// <summary>Where the captive stands; null in a room that has no place for one.</summary>
    protected abstract Vector2? CaptiveSpot { get; }

    /// <summary>
    /// The tutorial uses a fixed captive; elsewhere the node names one, or none.
    /// </summary>
    private MyNPCData? Captive =>
        GameManager.Exists && GameManager.Instance.isTutorial
            ? MyNPCManager.Instance.GetNPC(NPC_Rescuable.TutorialCaptiveId)
            : ProceduralDungeon?.NPCData;

    /// <summary>
    /// Loading can be repeated on the same room, so zones listed earlier are dropped first.
    /// </summary>
    public virtual void LoadMetadata() => CursedEnemyZones.Clear();

    public void SetProceduralDungeon(IProceduralDungeon dungeon)
    {
        ProceduralDungeon = dungeon;
        // Furnish must come before the bindings: a room built from a layout gets its teleporter,
        // door and captive's position only there.
        Furnish(dungeon);
        BindTeleporter(dungeon);
        BindDoor(dungeon.Type);
        if (type == RoomType.NPC)
            CreateNPC();
        Inactivate();
    }

    /// <summary>
    /// A shown room is placed at the origin, wherever it stood before. OnActive is raised last,
    /// when the passages are already active.
    /// </summary>
    public virtual void Activate()
    {
        SceneObject.SetActive(true);
        Position = Vector2.Zero;
        foreach (var connection in connections)
            connection?.particleObject.Activate();
        OnActive?.Invoke();
    }

    public virtual void Inactivate()
    {
        SceneObject.SetActive(false);
        OnInactive?.Invoke();
    }

    public void CreateNPC()
    {
        if (npcCreated || CaptiveSpot is not { } spot)
            return;
        npcCreated = true;
        // The tutorial's rescue is saved before its end is, and a tutorial without its captive could never be finished.
        if (
            Captive is { } captive
            && (GameManager.Instance.isTutorial || RescueSystem.Instance.GetNPCRescued(captive.id) == 0)
        )
            npcObject = captive.InstantiateNPC(spot, SceneObject);
    }

    /// <summary>
    /// Each new zone shuts the passages again; for a second zone they are already shut, so no sound
    /// is repeated.
    /// </summary>
    public void AddEnemyZone(EnemyZone enemyZone)
    {
        EnemyZones.Add(enemyZone);
        CloseAllPassage();
        foreach (var trap in LiveTraps().Where(trap => trap.isBattleTrap))
            trap.Activate();
    }

    public void RemoveEnemyZone(EnemyZone enemyZone)
    {
        EnemyZones.Remove(enemyZone);
        // With two zones listed, removing one leaves a count of 1 and the room stays shut;
        // removing the other opens it.
        if (EnemyZones.Count > 0)
            return;
        OpenAllPassage();
        foreach (var trap in LiveTraps().Where(trap => trap.isBattleTrap))
            trap.Inactivate();
    }

    public abstract Bitmap GenerateMiniMap();

    /// <summary>Brings the room's contents to life, fitted to the node's neighbours.</summary>
    protected abstract void Furnish(IProceduralDungeon node);

    /// <summary>
    /// Returns a new list without destroyed traps, so Traps may change while a caller loops over
    /// the result.
    /// </summary>
    protected List<TrapBasic> LiveTraps() => Traps.FindAll(trap => trap != null);

    private void BindTeleporter(IProceduralDungeon node)
    {
        if (teleporter == null)
            return;
        teleporter.SetRoom(this);
        if (!node.ActivateTeleporter)
            teleporter.Inactivate();
    }

    /// <summary>
    /// A normal node leaves the door as it is. Any other type needs one: an exit's door is made the
    /// exit, and for the remaining types the target floor is set to NoUse.
    /// </summary>
    private void BindDoor(ProceduralDungeonType nodeType)
    {
        if (nodeType == ProceduralDungeonType.Normal)
            return;
        if (door == null)
            throw new ContentException($"The room {SceneObject.Name} is a floor's {nodeType} but has no door.");
        if (nodeType == ProceduralDungeonType.Exit)
            door.MakeExit();
        else
            door.targetFloorName = Undermaw.Door.NoUse;
    }
}

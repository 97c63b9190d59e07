namespace Undermaw;

/// <summary>One room's node in a floor's tree: its cell, its neighbours and what its objects remember.</summary>
public interface IProceduralDungeon
{
    /// <summary>Builds the room, and identifies the node in a saved floor.</summary>
    int Seed { get; set; }
    int X { get; }
    int Y { get; }
    int DistanceFromHead { get; }

    /// <summary>Whether the room's teleporter works.</summary>
    bool ActivateTeleporter { get; set; }

    /// <summary>Whether the hero has ever been here.</summary>
    bool Marked { get; set; }

    /// <summary>Whether the hero has been here since the floor was loaded.</summary>
    bool MarkedAfterLoad { get; set; }
    ProceduralDungeonType Type { get; }
    IRoom RoomObject { get; set; }
    UI_RoomIcon? RoomIconObject { get; set; }
    IProceduralDungeon? Parent { get; }
    IProceduralDungeon? Left { get; set; }
    IProceduralDungeon? Right { get; set; }
    IProceduralDungeon? Top { get; set; }
    IProceduralDungeon? Bottom { get; set; }

    /// <summary>The captive who waits here.</summary>
    MyNPCData? NPCData { get; set; }

    /// <summary>The captive who came out of a chest here.</summary>
    MyNPCData? ChestNPCData { get; set; }
    int ChestNPC_PosX { get; set; }
    int ChestNPC_PosY { get; set; }

    /// <summary>The encounter being fought here.</summary>
    EnemyZone? ActivatedEnemyZone { get; set; }

    IProceduralDungeon? Neighbour(ProceduralDungeonDirection dir);

    /// <summary>Grows a node on a side; null when that side is taken. The caller sees to it that the cell is free.</summary>
    IProceduralDungeon? AddChild(ProceduralDungeonDirection dir, IRoom room, ProceduralDungeonType type);

    /// <summary>Whether the room has an opening on this side that leads nowhere yet.</summary>
    bool CanMakeConnection(ProceduralDungeonDirection dir);

    /// <summary>A random side with an opening, linked or not; None when all of them are linked.</summary>
    ProceduralDungeonDirection GetRandomAvailableDirection();

    /// <summary>Whether any node of this floor sits on a cell.</summary>
    bool Exists(int x, int y);

    /// <summary>Whether any opening leads nowhere yet.</summary>
    bool IsAvailable();

    /// <summary>Destroys the rooms of this node and of all that grew from it.</summary>
    void DestroyAllChild();

    void LoadObjectData(string datas);

    /// <summary>Neither the key nor the value may contain "=" or ";".</summary>
    void AddObjectData(string key, string data);
    string GetAllObjectsData();

    /// <summary>Empty when there is none.</summary>
    string GetObjectData(string key);

    string GetChestsData();
    void LoadChestsData(string datas);

    /// <summary>The chests not yet opened.</summary>
    int GetChestCount();

    /// <summary>-1 for a chest never seen, 0 while it is closed, 1 once opened.</summary>
    int GetChestState(string key);
    void SetChestState(string key, int state);

    string GetFairysData();
    void LoadFairysData(string datas);

    /// <summary>The fairies not yet eaten.</summary>
    int GetFairyCount();

    /// <summary>-1 for a fairy never seen, 0 while it waits, 1 once eaten.</summary>
    int GetFairyState(string key);
    void SetFairyState(string key, int state);
}

namespace Undermaw;

/// <summary>
/// The playable space of one node. Every room is a root object at the origin, with the cell (x, y) centred on that
/// point, and only the current one is active.
/// </summary>
public interface IRoom
{
    SceneObject SceneObject { get; }
    Vector2 Position { get; }

    /// <summary>Set before the room is bound to its node. The town has none.</summary>
    IDungeonManager? DungeonManager { get; set; }

    /// <summary>Null until the room is bound. The town has none.</summary>
    IProceduralDungeon? ProceduralDungeon { get; set; }

    /// <summary>Once the room's boss is dead, its spikes hurt nobody.</summary>
    bool IsBossClearedRoom { get; set; }

    /// <summary>False while the room is sealed for a battle.</summary>
    bool CanMove { get; }
    float TileSize { get; }
    int Width { get; }
    int Height { get; }
    RoomType Type { get; }

    /// <summary>How far the camera keeps from the right and the top edge.</summary>
    Vector2 BoundTopRight { get; }

    /// <summary>How far the camera keeps from the left and the bottom edge.</summary>
    Vector2 BoundBottomLeft { get; }
    bool HideMiniMap { get; }
    bool HideMiniMapWith2P { get; }
    Door? Door { get; }
    Teleporter? Teleporter { get; set; }
    bool AlwaysActivateTeleporter { get; set; }

    /// <summary>Destroyed when the hero leaves.</summary>
    List<SceneObject> TempObjects { get; }
    List<Item> Items { get; }
    List<TrapBasic> Traps { get; }

    /// <summary>The encounters being fought now.</summary>
    List<EnemyZone> EnemyZones { get; }

    /// <summary>Hidden encounters, kept for a cursed chest.</summary>
    List<EnemyZone> CursedEnemyZones { get; }
    Vector2 LeftRoomPos { get; }
    Vector2 RightRoomPos { get; }
    Vector2 TopRoomPos { get; }
    Vector2 BottomRoomPos { get; }
    bool CanMoveLeft { get; }
    bool CanMoveRight { get; }
    bool CanMoveTop { get; }
    bool CanMoveBottom { get; }

    // What the room imposes in place of its floor's look and sound. An override without a picture or clip means none.
    bool IsOverridingLight { get; }
    Color OverridingLightColor { get; }
    bool IsOverridingFirefly { get; }
    Color OverridingFirefly { get; }
    bool IsOverridingSkySprite { get; }
    Sprite? OverridingSkySprite { get; }
    bool IsOverridingBGSprites { get; }
    Sprite[] OverridingBGSprites { get; }
    bool IsOverridingBGLayerOffset { get; }
    Vector2[] OverridingBGLayerOffsets { get; }
    bool IsOverridingBGM { get; }
    int OverridingBGMLayer { get; }
    AudioClip? OverridingBGMClip { get; }
    bool IsOverridingAmbientClip { get; }
    AudioClip? OverridingAmbientClip { get; }

    OnActiveRoom? OnActive { get; set; }
    OnInactiveRoom? OnInactive { get; set; }
    Vector2 BossBattleEmergencyEscapePoint { get; }

    /// <summary>Makes the room's size, openings and flags readable.</summary>
    void LoadMetadata();

    /// <summary>Binds the room to its node, fits it to its neighbours and leaves it hidden.</summary>
    void SetProceduralDungeon(IProceduralDungeon dungeon);
    void Activate();
    void Inactivate();
    void OpenAllPassage(bool muteSound = false);
    void CloseAllPassage();

    /// <summary>Whether the room has an opening on a side.</summary>
    bool CanMakeConnection(ProceduralDungeonDirection dir);

    /// <summary>The lowest or leftmost cell of a side's opening.</summary>
    Vector2 PassagePosition(ProceduralDungeonDirection side);

    /// <summary>Creates the room's captive, once, unless already rescued.</summary>
    void CreateNPC();

    /// <summary>Seals the room and arms its battle traps.</summary>
    void AddEnemyZone(EnemyZone enemyZone);

    /// <summary>Opens the room again when no other encounter is being fought.</summary>
    void RemoveEnemyZone(EnemyZone enemyZone);
    void SetBoundTop(float bound);
    void SetBoundBottom(float bound);
    void SetBoundLeft(float bound);
    void SetBoundRight(float bound);

    /// <summary>A picture of the room, a pixel a cell, ready to show: its top row is the room's top.</summary>
    Bitmap GenerateMiniMap();
}

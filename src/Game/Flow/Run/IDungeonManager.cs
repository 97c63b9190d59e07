namespace Undermaw;

/// <summary>The floor being played, as the rest of the game sees it.</summary>
public interface IDungeonManager
{
    bool IsHiddenFloor { get; }
    string HiddenFloorId { get; }
    int Floor { get; }

    /// <summary>The floor that the way on leads down to; 0 when it is the portal home.</summary>
    int NextFloor { get; }

    /// <summary>The depth, from 0 on the first floors to 1 from the eleventh, by which enemies and loot scale.</summary>
    float FloorProgress { get; }

    string FloorName { get; }
    SmartTileInfo? SmartTileInfo { get; }
    EasyWallInfo? EasyWallInfo { get; }
    bool ShowAllMap { get; set; }
    IProceduralDungeonGenerateable Generator { get; }
    int GeneratedSeed { get; }
    Color AmbientColor { get; }
    AudioClip? AmbientClip { get; }
    Sprite? SkySprite { get; }
    Sprite[] BGLayerSprites { get; }
    Vector2[] BGLayerOffsets { get; }
    Color FireflyColor { get; }

    /// <summary>The node of the room that the hero is in; null while the floor is still being built.</summary>
    IProceduralDungeon? GetCurrent();

    void MoveToTeleport(IProceduralDungeon p);
    void MoveLeft();
    void MoveRight();
    void MoveTop();
    void MoveBottom();

    /// <summary>Writes the floor's keys into the slot, but not the file.</summary>
    void SaveCurrentDungeon();

    /// <summary>Removes the floor's keys from the slot.</summary>
    void ResetCurrentDungeon();
}

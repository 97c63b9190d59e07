namespace Undermaw;

/// <summary>Builds one floor from its seed, puts the hero in it, and serves it to the rest of the game.</summary>
public sealed partial class DungeonManager : Component, IDungeonManager
{
    private const int MostGenerationAttempts = 1200;
    private const int FloorsOfAPlace = 2;
    private const float ProgressOfAPlace = 0.2f;

    [TextKey]
    public string floorName = "";

    public AudioClip? bgmClip;
    public AudioClip? ambientClip;
    public Color ambientColor = Color.White;
    public Color fireflyColor;
    public Sprite? skySprite;
    public Sprite[] bgLayerSprites = [];
    public Vector2[] bgLayerOffsets = new Vector2[3];
    public SmartTileInfo? stInfo;

    /// <summary>Wall pieces for the floor's own laying; nothing lays them yet.</summary>
    public EasyWallInfo? ewInfo;

    /// <summary>The floor that the way on leads down to; 0 while nothing is built below, and the portal leads home.</summary>
    public int nextFloor;

    /// <summary>Layers of snow that drift across the screen; none underground, where most floors are.</summary>
    public int snowfall;
    public Vector2 snowDrift = new(0.4f, 1);

    /// <summary>Entering the floor costs satiety.</summary>
    public bool decreaseSatiety;

    public bool isSaveOnMoveRoom = true;
    public bool isHiddenFloor;
    public string hiddenFloorId = "";

    /// <summary>Uses <see cref="floorProgress"/> instead of going by the floor's number.</summary>
    public bool isFloorProgressVariable;

    public float floorProgress;
    public bool showAllMap;
    public bool isDisableWitchContent;

    private IProceduralDungeon? current;

    public bool IsHiddenFloor => isHiddenFloor;
    public string HiddenFloorId => hiddenFloorId;
    public int Floor { get; private set; }
    public int NextFloor => nextFloor;
    public string FloorName => floorName;
    public SmartTileInfo? SmartTileInfo => stInfo;
    public EasyWallInfo? EasyWallInfo => ewInfo;
    public IProceduralDungeonGenerateable Generator { get; private set; } = null!;
    public int GeneratedSeed { get; private set; }
    public Color AmbientColor => ambientColor;
    public AudioClip? AmbientClip => ambientClip;
    public Sprite? SkySprite => skySprite;
    public Sprite[] BGLayerSprites => bgLayerSprites;
    public Vector2[] BGLayerOffsets => bgLayerOffsets;
    public Color FireflyColor => fireflyColor;

    public float FloorProgress =>
        isFloorProgressVariable ? floorProgress : Maths.Clamp01((Floor - 1) / FloorsOfAPlace * ProgressOfAPlace);

    /// <summary>Makes the rest of the floor count as this much deeper, up to the deepest: a boss rush's next boss is.</summary>
    public void DeepenBy(float step)
    {
        floorProgress = MathF.Min(1, FloorProgress + step);
        isFloorProgressVariable = true;
    }

    public bool ShowAllMap
    {
        get => showAllMap;
        set => showAllMap = value;
    }

    private static Player Hero => GameManager.Instance.currentPlayer;
    private IProceduralDungeon Node => current!;
    private IRoom Room => Node.RoomObject;
    private FloorSave Saved => new(GeneratedSeed);

    /// <summary>Deletes whatever floor the slot has saved, and writes the file.</summary>
    public static void ResetSavedDungeon()
    {
        if (FloorSave.SavedSeed is not { } seed)
            return;
        new FloorSave(seed).Delete();
        SaveManager.Save();
    }

    public IProceduralDungeon? GetCurrent() => current;

    public void SetCurrent(IProceduralDungeon p) => current = p;

    public void SaveCurrentDungeon()
    {
        if (StageManager.IsEnableDungeonSave && current is not null)
            Saved.Write(Generator, current);
    }

    public void ResetCurrentDungeon() => Saved.Delete();

    /// <summary>Whether the saved rooms are those that were generated; after a change of content they may not be.</summary>
    public bool SavedDungeonCheck() => Saved.Fits(Generator.SortedDungeon);

    public void InitializeProceduralDungeon(IProceduralDungeon node)
    {
        Prop.ResetCounter(node);
        node.RoomObject.DungeonManager = this;
        node.RoomObject.SetProceduralDungeon(node);
    }

    /// <summary>Books a visit to a room. The first one costs satiety.</summary>
    public static void Mark(IProceduralDungeon node)
    {
        var isNew = !node.Marked;
        node.Marked = node.MarkedAfterLoad = true;
        if (isNew)
            Hero.run.OnMarkNewRoom();
        Hero.run.MoveRoom(node);
    }

    protected override void Created()
    {
        var stage = StageManager.Instance;
        stage.current = this;
        Floor = stage.currentFloor;
        stage.floorManager.SetFloorInfo(
            floorName,
            skySprite,
            bgLayerSprites,
            bgLayerOffsets,
            ambientClip,
            ambientColor
        );
        if (!TryBuild(out var isResumed))
        {
            stage.Abandon($"Floor {Floor} cannot be built.");
            return;
        }
        PlaceRestaurantSigns();
        if (isResumed)
            ResumeInSavedRoom();
        else
            BeginAtEntrance();
        LetSnowFall();
        ApplyRoomLook();
        GameManager.Instance.SaveTime(saveFileUpdate: !StageManager.IsEnableDungeonSave);
        stage.SaveCurrentDungeon();
    }

    private void LetSnowFall()
    {
        var camera = GameCamera.Instance;
        if (snowfall > 0)
            camera.TurnOnSnow(snowDrift, snowfall);
        else
            camera.TurnOffSnow();
    }

    private bool TryBuild(out bool isResumed)
    {
        isResumed = false;
        try
        {
            Generator = Require<IProceduralDungeonGenerateable>();
            Generator.Initialize();
            var savedSeed = FloorSave.SavedSeed;
            GeneratedSeed = Generate(savedSeed ?? PropSeed.Draw());
            PrepareMap();
            isResumed = savedSeed >= 0 && SavedDungeonCheck();
            if (isResumed)
                Saved.RestoreRooms(Generator.SortedDungeon);
            foreach (var node in Generator.SortedDungeon)
                InitializeProceduralDungeon(node);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            return false;
        }
    }

    /// <returns>The first seed, counting up from the one given, from which a whole floor grows.</returns>
    private int Generate(int firstSeed)
    {
        for (var seed = firstSeed; seed - firstSeed < MostGenerationAttempts; seed++)
        {
            if (TryGenerate(seed))
                return seed;
        }
        throw new InvalidOperationException(
            $"No floor could be grown ({MostGenerationAttempts} seeds from {firstSeed})"
        );
    }

    /// <summary>A room that cannot be read fails only the attempts that draw it.</summary>
    private bool TryGenerate(int seed)
    {
        try
        {
            var result = Generator.Generate(seed).type;
            if (result == ProceduralDungeonGenerateResultType.Succeeded)
                return true;
            Log.Info($"No floor grew from the seed {seed}: {result}.");
        }
        catch (Exception exception)
        {
            Log.Warning($"Catch Exception Dungeon.Generate: {exception.Message}");
        }
        return false;
    }

    private void PrepareMap()
    {
        var ui = UIManager.Instance;
        ui.mapPanel.Initialize(this);
        ui.mapPanel.ClosePanel();
        ui.questTracker.SceneObject.SetActive(false);
    }

    private void BeginAtEntrance()
    {
        current = Generator.Head;
        ShowStartRoom();
        var door = Room.Door!;
        door.Close();
        Hero.SetRoomPosition(door.Position + door.destinationOffset);
        Hero.run.OnMoveFloor(Floor, decreaseSatiety);
        Mark(current);
    }

    private void ResumeInSavedRoom()
    {
        var game = GameManager.Instance;
        var saved = Saved;
        current = Generator.SortedDungeon.First(node => node.Seed == saved.CurrentRoomSeed);
        current.MarkedAfterLoad = true;
        ShowStartRoom();
        Hero.run.EnterFloor(Floor);
        Hero.SetRoomPosition(saved.HeroPosition);
        if (game.inDungeonWithDog)
            game.currentPlayer2P.OrNull()?.SetRoomPosition(saved.DogPosition);
        Generator.Head.RoomObject.Door!.ForcedClose();
    }

    private void ShowStartRoom()
    {
        Room.Activate();
        UIManager.Instance.miniMap.Initialize(Room);
        FocusOnRoom();
    }

    private void FocusOnRoom()
    {
        UIManager.Instance.mapPanel.UpdatePlayerPosition();
        PlayerTracker.Instance.targetRoom = Room;
        if (GameManager.Instance.isTestMode)
            ScreenFader.Instance.placeText.OrNull()?.text = Room.SceneObject.Name;
    }
}

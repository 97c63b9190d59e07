/*
 * Sorts room layouts by type, asks a generator for a floor and, given an entrance, builds that
 * room and puts the hero in it. Created drives this sequence and stops at the first step that
 * fails. Later travel goes through MoveTo, which swaps the active room, applies the floor's look
 * and marks the visit; MoveDir and MoveToTeleporter call it first and then correct the hero's
 * position. Rooms built by InstantiateDugeonObject report back through onMoveNextRoom, which leads
 * to MoveDir. The shared state is current, which is null until the first move.
 */
namespace Undermaw;

/// <summary>
/// The floor manager of the second floor design. It sorts the first floor's layouts and asks its generator for a
/// floor, but the generator grows none and nothing sets an entrance, so it never starts one. No scene holds it.
/// </summary>
public sealed class NewDungeonManager : Component
{
    // The first floor's own layouts; its special rooms are templates of its scene.
    private const string LayoutFolder = "Room/[World]1F_BasicRooms";
    private const int MostAttempts = 300;
    private const int SeedLimit = 100000000;

    public NewRoom? roomPrefab;
    public string floorName = "";
    public bool isBossFloor;
    public int maxRoom;
    public int currentRoomCount;
    public bool showAllMap;
    public SmartTileInfo? stInfo;
    public EasyWallInfo? ewInfo;
    public NewRoom? trialRoom;
    public float minDistanceBetweenEntranceAndExit = 5;
    public int enemyRoomLimit = 11;
    public TaskType taskType;
    public Color ambientColor = Color.White;
    public AudioClip? bgmClip;
    public AudioClip? ambientClip;
    public Sprite? skySprite;
    public Sprite[] bgLayerSprites = [];
    public Vector2[] bgLayerOffsets = new Vector2[3];
    public Color fireflyColor = Color.White;

    [Transient]
    public NewDungeonGenerator generator = new();

    [Transient]
    public NewProceduralDungeon? current;

    [Transient]
    public NewProceduralDungeon? entrance;

    [Transient]
    public NewProceduralDungeon? exit;

    /// <summary>
    /// Receives each layout that was parsed, even one of an unknown type; the lists below split the
    /// known types among them.
    /// </summary>
    public readonly List<NewRoomMetadata> allList = [];
    public readonly List<NewRoomMetadata> doorList = [];
    public readonly List<NewRoomMetadata> enemyList = [];
    public readonly List<NewRoomMetadata> chestList = [];
    public readonly List<NewRoomMetadata> npcList = [];
    public readonly List<NewRoomMetadata> primaryEventList = [];

    /// <summary>Whether a floor was started, which it never is while the design is unfinished.</summary>
    public bool IsStarted { get; private set; }

    public void MoveTo(NewProceduralDungeon next)
    {
        // The old room is reached through current, so it must be switched off before current is
        // replaced. On the first move there is none, and the call is skipped.
        current?.roomObject.OrNull()?.Inactivate();
        current = next;
        var room = next.roomObject;
        // A node without a room still becomes the current one, but it gets no look, no hero
        // placement and no mark.
        if (room == null)
            return;
        room.Activate();
        SetRoomLight();
        SetBGM();
        SetBGOffset();
        // The door is the default place to arrive. Callers that want another spot set it after
        // MoveTo returns.
        if (Party.Hero.OrNull() is { } hero && room.door != null)
            hero.Position = room.door.Position;
        if (GameManager.Instance.isTestMode && ScreenFader.Exists)
            ScreenFader.Instance.placeText.OrNull()?.text = room.SceneObject.Name;
        MarkRoom(next);
    }

    public void MoveToTeleporter(NewProceduralDungeon next)
    {
        MoveTo(next);
        var teleporter = next.roomObject.OrNull()?.teleporter;
        // Has to follow MoveTo, which would otherwise put the hero back at the door. Without a
        // teleporter he stays where MoveTo left him.
        if (Party.Hero.OrNull() is { } hero && teleporter != null)
            hero.Position = teleporter.Position;
    }

    /// <summary>Goes on through a side, into the neighbour's passage on the side that faces back.</summary>
    public void MoveDir(NewRoomLayerDirection dir)
    {
        // The direction's number is the index into neighbors. No current room, or no neighbour on
        // that side, means that nothing happens.
        if (current?.neighbors[(int)dir] is not { } next)
            return;
        MoveTo(next);
        var back = (int)NewRoomUtility.GetReverse(dir);
        // Leaving by the right side, the hero arrives at the next room's left connection. If that
        // connection has no particle object, he keeps the position MoveTo gave him.
        if (Party.Hero.OrNull() is { } hero && next.roomObject.OrNull()?.Connections[back] is { } way)
            hero.Position = way.particleObject.OrNull()?.SceneObject.Position ?? hero.Position;
    }

    /// <summary>Builds a node's room, with each side's layers as its neighbours ask.</summary>
    public void InstantiateDugeonObject(NewProceduralDungeon node)
    {
        if (roomPrefab == null)
            return;
        var room = Scene.Spawn(roomPrefab, Vector2.Zero, parent: SceneObject);
        node.Instantiate(room);
        room.InstantiateAllLayer();
        // The cast goes by number, so both direction enums must number their sides alike, or
        // layers would open on the wrong side.
        foreach (var side in Sides.All.Select(side => (NewRoomLayerDirection)side))
        {
            if (node.ExistsConnection(side))
                room.OpenLayer(side);
            else
                room.CloseLayer(side);
        }
        // Lets the room's own passages drive the travel. The room then waits inactive until MoveTo
        // activates it.
        room.onMoveNextRoom += MoveDir;
        room.Inactivate();
    }

    public void MarkRoom(NewProceduralDungeon node)
    {
        // Tested before the mark is set below, so the counter and OnMarkNewRoom run on the first
        // visit alone, while MoveRoom runs on every visit.
        if (!node.Marked)
        {
            currentRoomCount++;
            Party.Hero.OrNull()?.run.OnMarkNewRoom();
        }
        node.Marked = node.MarkedAfterLoad = true;
        Party.Hero.OrNull()?.run.MoveRoom(node);
    }

    public void SetRoomLight()
    {
        // Does nothing while no camera exists, so a move can go on without one.
        if (GameCamera.Exists)
            GameCamera.Instance.SetLightColor(ambientColor);
    }

    public void SetBGM()
    {
        if (bgmClip is null)
            SoundManager.StopBGM();
        else
            SoundManager.PlayBGM(bgmClip);
    }

    public void SetBGOffset()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.SetBGLayer(bgLayerSprites, bgLayerOffsets);
    }

    public NewRoom? MakeNew() => null;

    protected override void Created()
    {
        generator = new NewDungeonGenerator();
        SortLayouts();
        // False covers both running out of attempts and an exception; GenerateFloor has logged
        // either, so nothing is added here.
        if (!GenerateFloor())
            return;
        if (entrance == null)
        {
            // The design never came as far as choosing an entrance, so there is nowhere to begin.
            Log.Warning("The new dungeon has no entrance, so it cannot begin.");
            return;
        }
        IsStarted = true;
        // The room has to be built before MoveTo, which returns early for a node without one.
        InstantiateDugeonObject(entrance);
        MoveTo(entrance);
        UIManager.Instance.stageNameText.SetStageName(floorName);
        UIManager.Instance.mapPanel.UpdatePlayerPosition();
    }

    private void SortLayouts()
    {
        foreach (var text in Resources.LoadAll<string>(LayoutFolder))
        {
            var document = new System.Xml.XmlDocument();
            // The text must be well-formed XML. LoadXml throws otherwise, and neither this method
            // nor Created catches it.
            document.LoadXml(text);
            var meta = new NewRoomMetadata(document);
            allList.Add(meta);
            switch ((int)meta.Type)
            {
                case 0:
                    doorList.Add(meta);
                    break;
                case 1:
                    enemyList.Add(meta);
                    break;
                case 2:
                    chestList.Add(meta);
                    break;
                case 3:
                    npcList.Add(meta);
                    break;
                // Both types share one list, so code that must tell them apart has to look at the
                // layout's own Type.
                case 4 or 5:
                    primaryEventList.Add(meta);
                    break;
                default:
                    Log.Info($"A room of an unknown type is left out: {meta.Type}");
                    break;
            }
        }
    }

    /// <returns>Whether an attempt succeeded; an error sends the hero home.</returns>
    private bool GenerateFloor()
    {
        // The try surrounds the whole loop, so an exception ends the search at once and loads the
        // town, while an ordinary failed result just leads to the next attempt. Running out of
        // attempts gives a warning and false, without loading the town.
        try
        {
            for (var attempt = 0; attempt < MostAttempts; attempt++)
            {
                if (generator.Generate(Rng.Range(0, SeedLimit)).type == ProceduralDungeonGenerateResultType.Succeeded)
                    return true;
                // Clears what the failed attempt generated before the next seed is tried, so that
                // leftovers do not pile up.
                generator.DestroyAllGenerated();
            }
            Log.Warning($"The new dungeon could not be grown in {MostAttempts} attempts.");
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            GameManager.Instance.LoadTown();
        }
        return false;
    }
}

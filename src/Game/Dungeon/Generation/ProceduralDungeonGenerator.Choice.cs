/*
 * Picks the rooms and captives for one attempt, which PlaceRooms hands to FloorGrowth. ChooseRooms
 * applies the test switches, builds the shuffled normal pool, finds the captives, reseeds, and
 * then gathers the rooms that must be placed. Every list it hands over is built anew or comes from
 * the captive lookup, so growth can use up the room lists without emptying the generator's own.
 * The order of the steps is part of the result, because each draw shifts those after it.
 */
namespace Undermaw;

public sealed partial class ProceduralDungeonGenerator
{
    private const int RoomTestFloor = 100;
    private const int AllBattleRooms = 99;
    private const int VeteranLevel = 21;
    private const float TwoEventsChance = 0.125f;
    private const float AnyEventChance = 0.375f;

    private static GameManager? Game => GameManager.Instance.OrNull();
    private static Player? Hero => Game.OrNull()?.currentPlayer.OrNull();
    private static HardModeInstance? HardMode => Game.OrNull()?.currentHardMode;

    private RoomChoice ChooseRooms(int seed)
    {
        ApplyTestSwitches();
        var pool = NormalPool();
        var mustPlace = OneOf(altar).Select(Marked).ToList();

        // Finding the captives draws only on a fresh floor; a resumed one must go on with the same numbers.
        var captives = FindCaptives(seed);
        // Puts the sequence back to a known point, whether or not the captive lookup drew. Draws
        // below this line follow from the seed; the altar's was made above it.
        Rng.Seed(seed);
        if (captives.Count > 0)
            mustPlace.AddRange(OneOf(npc).Select(Prepared));

        mustPlace.AddRange(OneOf(chest).Select(Prepared));
        mustPlace.AddRange(shops.Select(Marked));
        mustPlace.AddRange(conditionalRooms.Where(room => room.Holds()).Select(room => Marked(room.prefab)));
        mustPlace.AddRange(ChanceRooms().Select(Prepared));
        var exitRoom = OneOf(exit).Select(Marked).FirstOrDefault();
        if (!taskRoom.IsGone() && IsTrialDue())
            mustPlace.Add(Marked(taskRoom));

        // The further food shops are appended after the shuffle and so stay at the end, where
        // growth's search for the first fitting room reaches them last. Of three shops, the first
        // becomes the restaurant and two go here.
        mustPlace.Shuffle();
        mustPlace.AddRange(foodShops.Skip(1).Select(Marked));
        return new RoomChoice(pool, mustPlace, foodShops.Select(Marked).FirstOrDefault(), exitRoom, captives);
    }

    /// <summary>
    /// Must run before NormalPool, which loads the metadata of the room whose layout is swapped
    /// here. The raised limit counts in the same attempt, since PlaceRooms reads normalRoomLimit
    /// after ChooseRooms returns, and it stays raised on this generator.
    /// </summary>
    private void ApplyTestSwitches()
    {
        if (Game == null)
            return;
        if (StageManager.Exists && StageManager.Instance.currentFloor == RoomTestFloor)
            normal[0].SceneObject.Require<RoomFromXML>().resourcePath = Game.testRoomName;
        if (Game.generateAllBattleMap)
            normalRoomLimit = AllBattleRooms;
    }

    private List<IRoom> NormalPool()
    {
        List<IRoom> rooms = [.. generatedNormal, .. normal];
        if (
            Hero != null
            && (
                SaveManager.GetCurrent().GetValue(HeroSaveKeys.HeroPointKey, 0) > 0
                || Hero._ability.heroLevel >= VeteranLevel
            )
        )
            rooms.AddRange(normal_HighLevel);
        if (HardMode is { hardRooms: true })
            rooms.AddRange([.. generatedHard, .. hardNormal]);

        // Metadata is loaded before the openings are tested. A room without an opening could never
        // be joined to a parent, so it is logged and dropped.
        var pool = rooms.Where(room => !room.IsGone()).Select(Prepared).Where(HasOpening).ToList();
        pool.Shuffle();
        return pool;
    }

    /// <summary>
    /// A resumed floor with a saved captive gets that one, or none if the id is no longer found.
    /// Otherwise the manager is asked for the floor's captives, with floor 0 when there is no
    /// dungeon manager.
    /// </summary>
    private List<MyNPCData> FindCaptives(int seed)
    {
        if (FloorSave.SavedSeed != seed || new FloorSave(seed).CaptiveId is not { } savedId)
            return MyNPCManager.Instance.GetNPCsInFloor(Get<IDungeonManager>().OrNull()?.Floor ?? 0, forced: false);
        return MyNPCManager.Instance.GetNPC(savedId) is { } captive ? [captive] : [];
    }

    private List<IRoom> ChanceRooms()
    {
        var rooms = EventRooms();
        if (Hero != null && Hero.run.SoulPerk_DesertEvent)
            rooms.AddRange(OneOf(desertEvents));
        // An elite's room makes no draw, nor does any other room while hardRooms is off, so the
        // difficulty also changes the numbers that later choices receive.
        if (HardMode is { } mode)
            rooms.AddRange(
                hardRandom
                    .Where(room => room.IsElite ? mode.elite : mode.hardRooms && Rng.Value <= room.per)
                    .Select(room => room.roomPrefab)
            );
        // The zone's elite rooms are a pool of their own, of which a floor has one: drawn only where there are elites.
        if (HardMode is { elite: true } && generatedElite.Count > 0)
            rooms.Add(generatedElite[Rng.Range(0, generatedElite.Count)]);
        if (Game != null && Game.inDungeonWithDog)
            rooms.AddRange(random2P.Where(room => Rng.Value <= room.per).Select(room => room.roomPrefab));
        return rooms;
    }

    private List<IRoom> EventRooms()
    {
        // One value decides: 0.1 gives two events, 0.3 gives one and 0.5 none, so two come up one
        // time in eight and one a quarter of the time.
        var count = Rng.Value switch
        {
            <= TwoEventsChance => 2,
            <= AnyEventChance => 1,
            _ => 0,
        };
        if (test_ShowAllRandomRoom || (Game != null && Game.generateAllEventMap))
            count = random.Count;

        List<IRoom> left = [.. random];
        List<IRoom> taken = [];
        // Draws without repeats from a copy, and ends early when the list runs out, so a count
        // above its size is harmless.
        while (taken.Count < count && OneOf(left) is [var room])
        {
            left.Remove(room);
            taken.Add(room);
        }
        return taken;
    }

    /// <summary>
    /// NONE is ruled out first, because a save without a trial reads 0, which equals NONE.
    /// </summary>
    private bool IsTrialDue() =>
        (taskType != TaskType.NONE && SaveManager.GetCurrent().GetValue(ProgressSaveKeys.TrialKey, 0) == (int)taskType)
        || (Game != null && Game.trialTestMode);

    /// <summary>
    /// An empty list gives an empty array and makes no draw.
    /// </summary>
    private static IRoom[] OneOf(List<IRoom> rooms) => rooms.Count > 0 ? [rooms[Rng.Range(0, rooms.Count)]] : [];

    private static bool HasOpening(IRoom room)
    {
        if (Sides.All.Any(room.CanMakeConnection))
            return true;
        Log.Warning($"The room {room.SceneObject.Name} has no opening.");
        return false;
    }

    private static IRoom Prepared(IRoom room)
    {
        room.LoadMetadata();
        return room;
    }

    /// <summary>Prepared, and with a teleporter that works wherever the room ends up.</summary>
    private static IRoom Marked(IRoom room)
    {
        Prepared(room).AlwaysActivateTeleporter = true;
        return room;
    }
}

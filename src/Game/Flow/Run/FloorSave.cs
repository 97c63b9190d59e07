/*
 * Keeps one floor's state as keys in the save slot, under a prefix that contains the floor's seed.
 * Write numbers the rooms by their place in the sorted list and stores each one's seed; on
 * resuming, Fits compares those seeds with the generated floor, and only then does RestoreRooms
 * hand the state back. The index merely names a key, while the seed ties a record to its node.
 * Nothing here saves the file, so the caller decides when that happens.
 */
namespace Undermaw;

/// <summary>The save keys of one floor: the rooms that its seed gave, what happened in them, and where the party stands.</summary>
public sealed class FloorSave(int seed)
{
    public const string SeedKey = "SavedDungeonGeneratedSeed";

    /// <summary>
    /// Serves both as the default for a missing key and as the value stored for "nothing", so the
    /// two cases read alike, as null from SavedSeed and CaptiveId.
    /// </summary>
    private const int None = -1;
    private const string Hero = "_Player";
    private const string Dog = "_Player_2P";

    /// <summary>A restored body starts just above where it stood, so that it cannot be inside the ground.</summary>
    private const float Lift = 0.1f;

    /// <summary>
    /// Fetched once, when the object is built, so an instance keeps working on the slot that was
    /// current then.
    /// </summary>
    private readonly SaveData slot = SaveManager.GetCurrent();
    private readonly string prefix = $"SavedDungeon_{seed}";

    /// <summary>The seed of the floor that the slot has saved, if any.</summary>
    public static int? SavedSeed =>
        SaveManager.GetCurrent().GetValue(SeedKey, None) is not None and var saved ? saved : null;

    public int CurrentRoomSeed => slot.GetValue(CurrentRoomKey, None);
    public int? CaptiveId => slot.GetValue(CaptiveKey, None) is not None and var id ? id : null;
    public Vector2 HeroPosition => ReadPosition(Hero);
    public Vector2 DogPosition => ReadPosition(Dog);

    private string RoomCountKey => prefix + "_RoomCount";
    private string CaptiveKey => prefix + "_CurFloorNPCID";
    private string CurrentRoomKey => prefix + "_Player_CurrentRoomSeed";

    public bool Fits(IReadOnlyList<IProceduralDungeon> nodes)
    {
        if (slot.GetValue(RoomCountKey, None) != nodes.Count)
            return false;
        // Compared as sets, so order does not matter: saved 3, 7, 9 fits generated 9, 3, 7. A
        // missing seed key reads as -1 and spoils the match unless a node has that seed.
        var savedSeeds = nodes.Select((_, i) => slot.GetValue(RoomKey(i) + "_Seed", None)).ToHashSet();
        return savedSeeds.SetEquals(nodes.Select(node => node.Seed)) && savedSeeds.Contains(CurrentRoomSeed);
    }

    public void Write(IProceduralDungeonGenerateable generator, IProceduralDungeon current)
    {
        var nodes = generator.SortedDungeon;
        slot[SeedKey] = seed;
        slot[RoomCountKey] = nodes.Count;
        slot[CaptiveKey] = generator.Npc?.NPCData?.id ?? None;
        for (var i = 0; i < nodes.Count; i++)
            WriteRoom(RoomKey(i), nodes[i]);
        slot[CurrentRoomKey] = current.Seed;

        var game = GameManager.Instance;
        WritePosition(Hero, game.currentPlayer.Position);
        if (game.inDungeonWithDog && game.currentPlayer2P != null)
            WritePosition(Dog, game.currentPlayer2P.Position);
    }

    /// <summary>Hands the visited rooms their state. Only for nodes that <see cref="Fits"/> has accepted.</summary>
    public void RestoreRooms(IReadOnlyList<IProceduralDungeon> nodes)
    {
        // Seeds must be unique within the floor, or ToDictionary throws. Rooms that were not
        // visited are skipped and stay as generated.
        var bySeed = nodes.ToDictionary(node => node.Seed);
        for (var i = 0; i < nodes.Count; i++)
        {
            var key = RoomKey(i);
            if (slot.GetValue(key + "_Marked", false))
                RestoreRoom(key, bySeed[slot.GetValue(key + "_Seed", None)]);
        }
    }

    public void Delete()
    {
        // The seed key is overwritten with -1, not removed, and SavedSeed then gives null. The
        // underscore after the prefix keeps seed 12 from deleting the keys of seed 123. ToList
        // gathers the keys first, because the loop changes the data they come from.
        slot[SeedKey] = None;
        foreach (
            var key in slot.GetData().Keys.Where(key => key.StartsWith(prefix + "_", StringComparison.Ordinal)).ToList()
        )
            slot.Remove(key);
    }

    private string RoomKey(int index) => $"{prefix}_Room_{index}";

    private void WriteRoom(string key, IProceduralDungeon node)
    {
        slot[key + "_Seed"] = node.Seed;
        slot[key + "_Marked"] = node.Marked;
        // An unvisited room stores just its seed and mark; RestoreRooms checks the mark before it
        // reads anything else.
        if (!node.Marked)
            return;
        // These suffixes must match those in RestoreRoom letter for letter, since a key that is
        // not found quietly reads as its default.
        slot[key + "_ObjectsData"] = node.GetAllObjectsData();
        slot[key + "_ChestsData"] = node.GetChestsData();
        slot[key + "_FiarysData"] = node.GetFairysData();
        slot[key + "_ChestNPCID"] = node.ChestNPCData?.id ?? None;
        if (node.ChestNPCData is null)
            return;
        slot[key + "_ChestNPC_PosX"] = node.ChestNPC_PosX;
        slot[key + "_ChestNPC_PosY"] = node.ChestNPC_PosY;
    }

    private void RestoreRoom(string key, IProceduralDungeon node)
    {
        node.Marked = true;
        node.LoadObjectData(slot.GetValue(key + "_ObjectsData", ""));
        node.LoadChestsData(slot.GetValue(key + "_ChestsData", ""));
        node.LoadFairysData(slot.GetValue(key + "_FiarysData", ""));
        RestoreChestNPC(key, node);
        node.RoomIconObject.OrNull()?.UpdateValue();
    }

    private void RestoreChestNPC(string key, IProceduralDungeon node)
    {
        var npc = MyNPCManager.Instance.GetNPC(slot.GetValue(key + "_ChestNPCID", None));
        // An NPC who cannot be rescued, or whose rescue is already recorded in the slot, is not
        // put back, and the flag below stays untouched.
        if (npc is null || npc.cantRescue || slot.GetValue(MyNPCManager.RescueKey(npc.id), 0) != 0)
            return;
        StageManager.Instance.canCreateChestNPC = false;
        node.ChestNPCData = npc;
        node.ChestNPC_PosX = slot.GetValue(key + "_ChestNPC_PosX", 0);
        node.ChestNPC_PosY = slot.GetValue(key + "_ChestNPC_PosY", 0);
        var room = node.RoomObject.SceneObject;
        // The stored position is relative to the room, so it is turned into a world position
        // before spawning.
        npc.InstantiateNPC(room.TransformPoint(new Vector2(node.ChestNPC_PosX, node.ChestNPC_PosY)), room);
    }

    private void WritePosition(string who, Vector2 position)
    {
        WriteAxis($"{prefix}{who}_Pos_x", position.X);
        WriteAxis($"{prefix}{who}_Pos_y", position.Y);
    }

    private void WriteAxis(string key, float value)
    {
        // The cast cuts toward zero and the rest keeps its sign, so the sum in ReadAxis restores
        // the value: 3.75 is stored as 3 and 0.75, -2.5 as -2 and -0.5.
        slot[key] = (int)value;
        slot[key + "_F"] = value - (int)value;
    }

    private Vector2 ReadPosition(string who) =>
        new(ReadAxis($"{prefix}{who}_Pos_x"), ReadAxis($"{prefix}{who}_Pos_y") + Lift);

    private float ReadAxis(string key) => slot.GetValue(key, 0) + slot.GetValue(key + "_F", 0f);
}

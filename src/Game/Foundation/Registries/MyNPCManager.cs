namespace Undermaw;

/// <summary>Every neighbour, and who of them waits on which floor.</summary>
public sealed class MyNPCManager
{
    private const int TutorialCaptiveId = 1;

    // Three missed floors make the fourth certain.
    private const float AppearChance = 0.33f;
    private const float AppearChancePerMiss = 0.22333331f;

    private static readonly PerGame<MyNPCManager> instance = new(() =>
    {
        var manager = new MyNPCManager();
        manager.Initialize();
        return manager;
    });

    private Dictionary<int, MyNPCData> npcs = [];

    public static MyNPCManager Instance => instance.Value;

    public bool LoadEnd { get; private set; }

    public int Count => npcs.Count;

    /// <summary>The save key of the floor where a captive waits.</summary>
    public static string FloorKey(int id) => $"NPC_Floor_{id}";

    /// <summary>The save key that is not 0 once a captive is rescued.</summary>
    public static string RescueKey(int id) => $"NPC_Rescue_ID_{id}";

    /// <summary>The save key that counts the floors on which a captive did not appear.</summary>
    public static string FailCountKey(int id) => $"{RescueKey(id)}_FailCount";

    public void Initialize()
    {
        npcs = Records.ById(
            Resources.LoadAll<MyNPCData>("NPC"),
            npc => npc.id,
            "<NPC MANAGER>",
            " : an id of 0 is no id, and it is left out"
        );
        LoadEnd = true;
    }

    public MyNPCData? GetNPC(int id) => npcs.GetValueOrDefault(id);

    public MyNPCData[] GetNPCAll() => [.. npcs.Values];

    public MyNPCData? FindNPCFromBuildData(BuildData building) =>
        npcs.Values.FirstOrDefault(npc => npc.connectedBuilding?.id == building.id);

    /// <param name="forced">Also those whose condition does not hold.</param>
    public List<MyNPCData> GetNPCsInFloor(int floor, bool forced = false) =>
        [.. npcs.Values.Where(npc => WaitsOn(npc, floor) && (forced || MeetsCondition(npc)))];

    private static bool WaitsOn(MyNPCData npc, int floor)
    {
        var save = SaveManager.GetCurrent();
        return npc.id != TutorialCaptiveId
            && !npc.cantRescue
            && save.GetValue(FloorKey(npc.id), npc.firstStayFloor) == floor
            && save.GetValue(RescueKey(npc.id), 0) == 0;
    }

    // Every token is tested, so that the number of draws does not depend on the outcome.
    private static bool MeetsCondition(MyNPCData npc) =>
        npc.condition.Length == 0 || npc.condition.Split('/').Count(token => !Holds(token, npc)) == 0;

    private static bool Holds(string token, MyNPCData npc)
    {
        var save = SaveManager.GetCurrent();
        return token switch
        {
            "RANDOM" => Rng.Value <= AppearChance + AppearChancePerMiss * save.GetValue(FailCountKey(npc.id), 0),
            "AFTER_RESCUE_VIVID" => save.GetValue("BossKillCount_NPC_Name_Vivid", 0) > 0,
            "AFTER_DEFEAT_RADARIVE" => save.GetValue("BossKillCount_Boss_Radarive", 0) > 0,
            "STARTWITCHCONTENT" => save.GetValue(ProgressSaveKeys.WitchErrandKey, false),
            "FINDTOVRINSERVANTS" => save.GetValue(ProgressSaveKeys.TovrinServantsKey, false),
            _ => false,
        };
    }
}

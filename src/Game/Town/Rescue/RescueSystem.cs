namespace Undermaw;

/// <summary>Who has been brought home, and who has been freed and is on the way.</summary>
public sealed class RescueSystem
{
    public const string VezeriduzMessageKey = "OpenVezeriduzMessage";

    private const int VezeriduzId = 3;

    private static readonly PerGame<RescueSystem> instance = new(() => new RescueSystem());

    private readonly List<int> rescueQueue = [];

    public static RescueSystem Instance => instance.Value;

    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>Forgets the queue of an earlier slot.</summary>
    public void Clear() => rescueQueue.Clear();

    /// <summary>1 once rescued, otherwise 0.</summary>
    public int GetNPCRescued(int id) => Slot.GetValue(MyNPCManager.RescueKey(id), 0);

    public Dictionary<int, int> GetNPCRescuedAll() =>
        MyNPCManager.Instance.GetNPCAll().ToDictionary(npc => npc.id, npc => GetNPCRescued(npc.id));

    public int[] GetRescueQueue() => [.. rescueQueue];

    public bool GetCurrentRescueQueue(int id) => rescueQueue.Contains(id);

    /// <summary>Queues a captive, to be settled by <see cref="RescueSucceeded"/> or <see cref="RescueFailed"/>.</summary>
    public void Rescue(int id)
    {
        if (GetCurrentRescueQueue(id))
            return;
        rescueQueue.Add(id);
        if (MyNPCManager.Instance.GetNPC(id) is { } npc && UIManager.Exists)
            UIManager.Instance.rescueInfo.AddRescueList(npc);
    }

    public void RescueSucceeded()
    {
        foreach (var id in rescueQueue)
            Slot[MyNPCManager.RescueKey(id)] = 1;
        if (GetCurrentRescueQueue(VezeriduzId))
            Slot[VezeriduzMessageKey] = true;
        Settle(succeeded: true);
    }

    /// <summary>Those in the queue will wait on this floor in later runs.</summary>
    public void RescueFailed()
    {
        foreach (var id in rescueQueue)
            Slot[MyNPCManager.FloorKey(id)] = StageManager.Instance.currentFloor;
        Settle(succeeded: false);
    }

    private void Settle(bool succeeded)
    {
        foreach (var npc in rescueQueue.Select(MyNPCManager.Instance.GetNPC).OfType<MyNPCData>())
            ActivityManager.Instance.activities.Add(
                new Activity(Activity.Type.RESCUE, I._(npc.aName), npc.rescueEXPAmount) { succeeded = succeeded }
            );
        rescueQueue.Clear();
        if (UIManager.Exists)
            UIManager.Instance.rescueInfo.ClearRescueList();
        SaveManager.Save();
    }
}

namespace Undermaw;

/// <summary>The site of one building: a ruin until it is paid for, and the place of the neighbour who keeps it.</summary>
public sealed class Builder : Component
{
    private const int Ruined = 0;
    private const int Built = 1;

    /// <summary>Seconds in which a building just paid for grows out of its site.</summary>
    public const float RiseSeconds = 1;

    /// <summary>Seconds that it waits for the cover over it to lift, so that its rise is seen.</summary>
    public const float RiseDelay = 0.3f;

    /// <summary>How tall a rising building starts, of its height.</summary>
    private const float RiseFrom = 0.05f;

    /// <summary>How far to either side of the site the dust of its rise goes up.</summary>
    private const float DustSpread = 2.5f;

    private static readonly PerGame<HashSet<int>> buildedList = new(() => []);

    public int id;
    public SceneObject? ruinedBuildingObject;
    public SceneObject? signObject;

    /// <summary>Decorations that come with the building.</summary>
    public SceneObject[] additionalObject = [];
    public SceneObject? npcPosition;
    public SceneObject? npcNoBuildingPosition;

    public NPC_Basic? npcObject { get; private set; }
    public BuildObject? instantiated { get; private set; }
    public BuildData? data { get; private set; }

    private static SaveData Slot => SaveManager.GetCurrent();

    public static string StateKey(int id) => $"Builder_{id}_state";

    public static bool IsBuilt(int id) => Slot.GetValue(StateKey(id), Ruined) == Built;

    /// <summary>The site of a building in the loaded town.</summary>
    public static Builder? Find(int id) =>
        Scene.FindAllByTag(Tags.Builder).Select(site => site.Require<Builder>()).FirstOrDefault(site => site.id == id);

    /// <summary>Forgets what was raised in the town that is being left.</summary>
    public static void ClearList() => buildedList.Value.Clear();

    public static bool CheckContainInList(int id) => buildedList.Value.Contains(id);

    /// <summary>Raises the building, whether it has just been paid for or the town is being restored.</summary>
    public void Build(BuildData building)
    {
        if (CheckContainInList(building.id))
            return;
        ShowDecorations(true);
        if (instantiated == null)
            Raise(building);
        building.UnlockItems();
        if (TownManager.Exists)
            TownManager.Instance.OnBuildBuilding();
    }

    /// <summary>Shows a building that has just been paid for growing out of its site, with dust at its feet.</summary>
    public void RiseInSight()
    {
        if (instantiated == null)
            return;
        var building = instantiated.SceneObject;
        var full = building.LocalScale;
        building.LocalScale = full with { Y = full.Y * RiseFrom };
        Tween.Scale(building, full, RiseSeconds, Ease.OutBack).Delayed(RiseDelay).Then(RaiseDust);
        RaiseDust();
    }

    private void RaiseDust()
    {
        var dust = Resources.Load<SceneObject>("Effects/LandDust");
        for (var x = -DustSpread; x <= DustSpread; x += DustSpread)
            Feedback.Effect(dust, Position + Vector2.Right * x);
    }

    /// <summary>Brings out the building's keeper, once they have been rescued.</summary>
    public void InstantiateNPC(BuildData building)
    {
        if (npcObject == null && MyNPCManager.Instance.FindNPCFromBuildData(building) is { } keeper)
            npcObject = TownNPC_Rescued.Place(keeper, npcNoBuildingPosition.OrNull()?.Position ?? Position);
    }

    /// <summary>Tears the building down.</summary>
    public void Clear()
    {
        signObject.OrNull()?.SetActive(true);
        npcObject.OrNull()?.hasBuilding = false;
        Store(Ruined, buildingId: 0);
        if (data is not null)
            buildedList.Value.Remove(data.id);
        instantiated.OrNull()?.SceneObject.Destroy();
        (instantiated, data) = (null, null);
    }

    protected override void Created() => ShowDecorations(false);

    protected override void Started()
    {
        if (BuildManager.Instance.GetData(id) is not { } building)
            return;
        InstantiateNPC(building);
        if (IsBuilt(id))
            Build(building);
    }

    private void Raise(BuildData building)
    {
        data = building;
        buildedList.Value.Add(building.id);
        MoveKeeperIn(building);
        ruinedBuildingObject.OrNull()?.Destroy();
        signObject.OrNull()?.SetActive(false);
        if (building.buildingPrefab != null)
        {
            instantiated = Scene.Spawn(building.buildingPrefab, Position);
            instantiated.Initialize(building);
        }
        Store(Built, building.id);
        if (id == BuildData.SoulHouseId)
            UIManager.Instance.soulIndicator.UpdateIndicator();
    }

    private void MoveKeeperIn(BuildData building)
    {
        InstantiateNPC(building);
        if (npcObject == null)
            return;
        npcObject.hasBuilding = true;
        if (npcPosition != null)
            npcObject.Position = npcPosition.Position;
    }

    private void Store(int state, int buildingId)
    {
        Slot[StateKey(id)] = state;
        Slot[$"Builder_{id}_id"] = buildingId;
        SaveManager.Save();
    }

    private void ShowDecorations(bool shown)
    {
        foreach (var decoration in additionalObject)
            decoration.SetActive(shown);
    }
}

/*
 * Lists what can be built now and follows a purchase through to the completion panel. Initialize
 * makes the list and OpenPanel only shows it, so Initialize must come first. Each icon pays,
 * builds, closes this panel, calls Initialize again and has OpenBuildCompletePanel run as a
 * sequence by the town.
 */
namespace Undermaw;

/// <summary>The architect's plans: the workshop first, and then a building for each rescued neighbour who lacks one.</summary>
public sealed class UI_BuildPanel : UI_BasicPanel
{
    private const float SecondsUntilCompletion = 2;

    public readonly List<UI_BuildIcon> icons = [];

    /// <summary>Lists the buildings of those not yet rescued too.</summary>
    public bool showAllList;
    public required UI_BuildIcon iconPrefab;
    public required SceneObject contentsParent;
    public required SceneObject noBuildText;
    public required Text goldText;

    /// <summary>Runs at the next close only.</summary>
    public Action? onClose;

    /// <summary>Whether a building has been paid for and is not up yet.</summary>
    public bool IsBuilding { get; set; }

    public void Initialize()
    {
        icons.ForEach(icon => icon.SceneObject.Destroy());
        icons.Clear();
        // UI_BuildIcon sets this once it has paid and refuses to offer another building meanwhile.
        // The rebuilt list frees it again.
        IsBuilding = false;
        // While the workshop is requested and unbuilt, it is the only plan; the neighbours'
        // buildings wait.
        if (WorkshopStory.IsRequested && !WorkshopStory.IsBuilt)
            AddIcon(BuildManager.Instance.GetData(BuildData.WorkshopId), WorkshopStory.Finish);
        else
            ListNeighboursBuildings();
        noBuildText.SetActive(icons.Count == 0);
    }

    public override void OpenPanel()
    {
        // Chosen before the base opens the panel, and null when the list is empty.
        firstSelectable = icons.FirstOrDefault().OrNull()?.SceneObject;
        base.OpenPanel();
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        (var closed, onClose) = (onClose, null);
        closed?.Invoke();
    }

    public override void UpdatePanel()
    {
        goldText.ShowNumber(Party.Run.Money);
        icons.ForEach(icon => icon.ShowWhetherAffordable());
    }

    public IEnumerable<Wait> OpenBuildCompletePanel(BuildData building)
    {
        yield return Wait.Seconds(SecondsUntilCompletion);
        var panel = UIManager.Instance.builcCompletePanel;
        panel.OpenPanel(building);
        // Added after opening and with +=, so a callback already set there still runs.
        if (building.id == BuildData.WorkshopId && TownManager.Exists)
            panel.onClose += TownManager.Instance.StartWorkshopBuildCoroutine;
    }

    /// <summary>Whoever has built something needs no advice on building.</summary>
    private static void DropBuildingAdvice()
    {
        SaveManager.GetCurrent()[RescueSystem.VezeriduzMessageKey] = false;
        SaveManager.Save();
    }

    private void ListNeighboursBuildings()
    {
        // Read once for the whole list: while advice is pending, every plan listed carries the
        // callback that drops it.
        var isAdvicePending = SaveManager.GetCurrent().GetValue(RescueSystem.VezeriduzMessageKey, false);
        foreach (var (id, state) in RescueSystem.Instance.GetNPCRescuedAll())
        {
            var building = MyNPCManager.Instance.GetNPC(id)?.connectedBuilding;
            // A neighbour in state 1 is listed, one in another state only with showAllList.
            // Neither brings up a building that already stands.
            if ((state == 1 || showAllList) && building is not null && !Builder.IsBuilt(building.id))
                AddIcon(building, isAdvicePending ? DropBuildingAdvice : null);
        }
    }

    private void AddIcon(BuildData? building, Action? onBuild)
    {
        // Missing data adds no icon, so the note about having nothing to build can still appear.
        if (building is null)
            return;
        var icon = Scene.Spawn(iconPrefab, contentsParent);
        (icon.parentPanel, icon.onBuild) = (this, onBuild);
        icon.Initialize(building);
        icons.Add(icon);
    }
}

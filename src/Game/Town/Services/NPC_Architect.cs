/*
 * Offers the building panel once the workshop is requested or built, and plain talk before that.
 * UpdateState copies both facts from WorkshopStory into fields at the start, at each talk and when
 * the panel closes; the menu and the mark read those copies.
 */
namespace Undermaw;

/// <summary>Odrick, who raises the town's buildings. A mark over his head shows that he has a plan.</summary>
public sealed class NPC_Architect : NPC_Basic
{
    private const int NpcId = 1;

    [TextKey]
    public string[] mainSay = [];

    [TextKey]
    public string[] buildWorkshopSay = [];
    public ChatObject[] chat = [];
    public required SpriteRenderer exMark;

    private bool buildWorkshop;
    private bool buildWorkshopTrigger;

    private bool CanBuild => buildWorkshop || buildWorkshopTrigger;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        UpdateState();
        if (CanBuild)
            Ask(buildWorkshopTrigger ? buildWorkshopSay : mainSay, Choice("Build", ShowPlans), Talk(chat), Nothing);
        else
            Ask(mainSay, Talk(chat), Nothing);
    }

    public void UpdateState() =>
        (buildWorkshop, buildWorkshopTrigger) = (WorkshopStory.IsBuilt, WorkshopStory.IsRequested);

    protected override void Started()
    {
        base.Started();
        TownManager.Register(NpcId, SceneObject);
        UpdateState();
    }

    /// <summary>
    /// The mark needs something to build as well as leave to build: an empty panel keeps it hidden.
    /// </summary>
    protected override void Tick() => exMark.IsEnabled = CanBuild && UIManager.Instance.buildPanel.icons.Count > 0;

    private void ShowPlans()
    {
        var panel = UIManager.Instance.buildPanel;
        panel.OpenPanel();
        // Building may have moved the story on, so the copies are refreshed on closing.
        panel.onClose += UpdateState;
    }
}

namespace Undermaw;

// TODO: the list of rooms.
/// <summary>Visits any room in the test mode.</summary>
[Unplaced("the test mode's floor browser")]
public sealed class UI_TestFloorPanel : UI_BasicPanel
{
    public NPC_MagicEngineer? teleporter { get; private set; }

    public void OpenPanel(NPC_MagicEngineer engineer)
    {
        teleporter = engineer;
        OpenPanel();
    }
}

namespace Undermaw;

// TODO: the services and the start.
/// <summary>Starts a run from anywhere in town.</summary>
[Unplaced("quick start")]
public sealed class UI_QuickStartPanel : UI_BasicPanel
{
    public UI_ItemIcon? blacksmithItemIcon;
    public UI_ItemIcon? gunsmithItemIcon;

    public void Initialize() { }
}

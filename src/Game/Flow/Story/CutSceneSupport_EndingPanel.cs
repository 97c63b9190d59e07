namespace Undermaw;

/// <summary>Lets an animation event in a scene open the scene's closing panel.</summary>
public sealed class CutSceneSupport_EndingPanel : Component
{
    public required UI_BasicPanel panel;

    public void OpenLastPanel() => panel.OpenPanel();
}

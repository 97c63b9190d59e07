namespace Undermaw;

/// <summary>The ending's last word. Closing it lets the cut-scene go on.</summary>
public sealed class UI_LastPanel : UI_BasicPanel
{
    public CutSceneObject_Ending2? ending2;

    public override void ClosePanel()
    {
        base.ClosePanel();
        ending2.OrNull()?.End();
    }
}

/*
 * Switches one tab's contents on and off; opening activates the object before UpdateTab, which
 * subclasses override to refresh it.
 */
namespace Undermaw;

/// <summary>The contents of one tab.</summary>
public class UI_TabElement : Component
{
    public SceneObject? firstSelectable;

    public virtual void OpenTab()
    {
        SceneObject.SetActive(true);
        UpdateTab();
    }

    public virtual void CloseTab() => SceneObject.SetActive(false);

    public virtual void UpdateTab() { }
}

namespace Undermaw;

/// <summary>A panel with opening and closing sounds, which refreshes itself whenever it opens.</summary>
public class UI_BasicPanel : UI_PanelControl
{
    public AudioClip? openClip;
    public AudioClip? closeClip;

    public override void OpenPanel()
    {
        base.OpenPanel();
        UpdatePanel();
        SoundManager.PlayFX(openClip);
    }

    public override void ClosePanel()
    {
        // Several callers close whatever may be open, and should not be heard doing it.
        var wasOpen = opened;
        base.ClosePanel();
        if (wasOpen)
            SoundManager.PlayFX(closeClip);
    }

    public virtual void UpdatePanel() { }

    protected override void Started() => UpdatePanel();
}

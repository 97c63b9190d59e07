namespace Undermaw;

/// <summary>Says which key to hold for the quick start, and dims while it is held.</summary>
public sealed class UI_TownQuickStartGuide : Component
{
    private static readonly Color Held = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Unset, the image on its own object.</summary>
    public Image? image;

    /// <summary>Shown once the quick start is open to the hero, but not while its own panel stands over it.</summary>
    public void UpdateGuide() => SceneObject.SetActive(UIManager.IsQuickStartUnlocked && !IsPanelOpen);

    private static bool IsPanelOpen =>
        UIManager.Exists && UIManager.Instance.quickStartPanel.OrNull()?.IsOpened() == true;

    protected override void Created()
    {
        if (image == null)
            image = Get<Image>();
    }

    protected override void Started() => UpdateGuide();

    protected override void Tick()
    {
        if (image == null)
            return;
        var panel = UIManager.Exists ? UIManager.Instance.quickStartPanel : null;
        var isOpening = panel != null && !panel.IsOpened() && Input.First.Held("Interactive");
        image.color = isOpening ? Held : Color.White;
    }
}

namespace Undermaw;

// TODO: its template, which comes with the quick start's panel.
/// <summary>Says which key to hold for the quick start, and dims while it is held.</summary>
public sealed class UI_TownQuickStartGuide : Component
{
    private static readonly Color Held = new(0.5f, 0.5f, 0.5f, 1);

    public required Image image;

    public void UpdateGuide() => SceneObject.SetActive(UIManager.IsQuickStartUnlocked);

    protected override void Started() => UpdateGuide();

    protected override void Tick()
    {
        var panel = UIManager.Exists ? UIManager.Instance.quickStartPanel : null;
        var isOpening = panel != null && !panel.IsOpened() && Input.First.Held("Interactive");
        image.color = isOpening ? Held : Color.White;
    }
}

namespace Undermaw;

/// <summary>
/// Shows the rows of the options that matter only while the touch controls are allowed. It stands on their list, so that
/// it keeps running while they are hidden.
/// </summary>
public sealed class TouchOptionRow : Component
{
    public List<SceneObject> rows = [];

    protected override void Enabled() => Follow();

    protected override void Tick() => Follow();

    private void Follow()
    {
        var isShown = DeviceSettings.TouchControls.IsOn || (UI_Cursor.Exists && UI_Cursor.Instance.IsMobile);
        foreach (var row in rows)
        {
            if (row.IsActiveSelf != isShown)
                row.SetActive(isShown);
        }
    }
}

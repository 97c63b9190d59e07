/*
 * On start, picks the line template that matches its direction and has WorldUIManager spawn it at
 * this position, scaled evenly by size.
 */
namespace Undermaw;

/// <summary>Draws a warning line through the place where it appears.</summary>
public sealed class WarningIndicator : Component
{
    public enum EDir
    {
        Horizontal,
        Vertical,
    }

    public EDir dir;
    public float size = 4;

    protected override void Started()
    {
        // Without a world canvas there is nothing to draw on, so no line appears.
        if (WorldUIManager.Exists)
            CreateWarningUI();
    }

    private void CreateWarningUI()
    {
        var line =
            dir == EDir.Vertical
                ? Resources.Load<SceneObject>("UI/VerticalWarningLine")
                : Resources.Load<SceneObject>("UI/HorizontalWarningLine");
        WorldUIManager.Instance.Spawn(line, Position).LocalScale = new Vector2(size);
    }
}

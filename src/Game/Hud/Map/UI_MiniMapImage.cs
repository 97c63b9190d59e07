namespace Undermaw;

/// <summary>A frame that hugs the map, and scrolls one that is too large for it so that the hero stays in sight.</summary>
public sealed class UI_MiniMapImage : Component
{
    public required Image image;
    public required UiRect frame;
    public required UiGroup frameGroup;
    public Vector2 largestView = new(72, 44);
    public float padding = 2;

    protected override void LateTick()
    {
        var map = image.UiRect.Size;
        var view = Vector2.Min(map, largestView);
        frame.Size = view + new Vector2(2 * padding);
        frameGroup.alpha = image.SceneObject.IsActiveSelf ? 1 : 0;
        var hero = Party.Hero;
        if (hero != null)
            image.UiRect.At = -Vector2.Clamp(hero.Position - view / 2, Vector2.Zero, map - view);
    }
}

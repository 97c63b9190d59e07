namespace Undermaw;

/// <summary>
/// A mark at the edge of the view that points to a boss who is out of it, so that what she throws never comes from
/// nowhere. It shows its wind-up picture while she works a pattern.
/// </summary>
public sealed class OffscreenBossMark : Component
{
    public required BossBasic boss;
    public required SceneObject markPrefab;
    public Sprite? restSprite;
    public Sprite? windupSprite;

    /// <summary>How far inside the view's edge the mark stands, in units.</summary>
    public float margin = 0.7f;

    private SceneObject? mark;
    private SpriteRenderer? picture;

    protected override void Started()
    {
        mark = Scene.Spawn(markPrefab, Position);
        picture = mark.Get<SpriteRenderer>();
        mark.SetActive(false);
    }

    protected override void LateTick()
    {
        if (mark == null)
            return;
        var camera = Camera.Main;
        var isFighting = boss.isReadyForBattle && !boss._creature.isDie && boss.SceneObject.IsActive;
        var target = boss._creature.CenterPosition;
        var inner = camera != null ? Shrunk(camera.View, margin) : default;
        var isOutOfSight = camera != null && isFighting && !inner.Contains(target);
        mark.SetActive(isOutOfSight);
        if (!isOutOfSight)
            return;
        var edge = Vector2.Clamp(target, inner.Min, inner.Max);
        mark.Position = edge;
        mark.Rotation = Utility2D.GetAngle(target, edge);
        if (picture != null)
            picture.sprite = boss.isActPattern && windupSprite != null ? windupSprite : restSprite ?? picture.sprite;
    }

    protected override void Disabled() => mark.OrNull()?.SetActive(false);

    protected override void Destroyed() => mark.OrNull()?.Destroy();

    private static Rect Shrunk(Rect view, float by) => new(view.Min + new Vector2(by), view.Max - new Vector2(by));
}

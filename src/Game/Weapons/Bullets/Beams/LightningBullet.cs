namespace Undermaw;

/// <summary>A bullet that strikes once, in its first step and without contact, and lingers to show its arcs.</summary>
public abstract class LightningBullet : Bullet
{
    private const float LingerSeconds = 2;

    /// <summary>The spark at each end of an arc.</summary>
    public required SceneObject lightningFxPrfab;

    /// <summary>The arc: a tiled picture, pivoted at its middle.</summary>
    public required SpriteRenderer chainFxPrefab;

    private bool hasStruck;

    protected abstract void Discharge();

    protected override void Tick()
    {
        base.Tick();
        if (hasStruck)
            return;
        hasStruck = true;
        ShowSpark(Position);
        Discharge();
        SceneObject.Destroy(LingerSeconds);
    }

    protected void ShowArc(Vector2 from, Vector2 to)
    {
        ShowSpark(to);
        var arc = Scene.Spawn(chainFxPrefab, (from + to) / 2, Utility2D.GetAngle(from, to), SceneObject);
        arc.StretchTo(Maths.Ratio(Vector2.Distance(from, to), SceneObject.LocalScale.X));
    }

    private void ShowSpark(Vector2 point) => Scene.Spawn(lightningFxPrfab, point, 0, SceneObject);
}

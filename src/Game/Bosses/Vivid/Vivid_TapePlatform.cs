namespace Undermaw;

/// <summary>A ledge of set tape, stood on along its top edge and passed through from below.</summary>
public sealed class Vivid_TapePlatform : Component
{
    /// <summary>Drawn tiled, so that any width shows whole strips.</summary>
    public SpriteRenderer? _spriteRenderer;

    public EdgeCollider? _edgeCollider2D;
    public float width = 1;

    /// <summary>Lays the ledge from its left end <paramref name="x"/> for <paramref name="w"/> units.</summary>
    public void SetPositionAndWidth(float x, float y, float w)
    {
        width = w;
        Position = new Vector2(x + w / 2, y);
        if (_spriteRenderer != null)
            _spriteRenderer.size = new Vector2(w, _spriteRenderer.size.Y);
        var edge = _edgeCollider2D.OrNull();
        if (edge == null || edge.Points.Length < 2)
            return;
        edge.Points = [new Vector2(-w / 2, edge.Points[0].Y), new Vector2(w / 2, edge.Points[1].Y)];
    }
}

namespace Undermaw;

/// <summary>Sheds flames from anywhere in a box.</summary>
public sealed class Fx_BurnCondition : FragmentEmitter
{
    public Vector2 size;
    public Vector2 offset;

    protected override void Emit() => Scene.Spawn(fragmentPrefab, Position + offset + PointIn(size), rotation: 0);
}

namespace Undermaw.Engine;

/// <summary>A circle. Under an uneven scale it stays round and takes the larger one.</summary>
public sealed class CircleCollider : Collider
{
    [Data]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    internal override void Describe(ColliderShape into)
    {
        var pose = SceneObject.LocalToWorld;
        var scale = MathF.Max(pose.X.Length(), pose.Y.Length());
        into.Add(new Convex([Vector2.Transform(Offset, pose)], MathF.Abs(Radius) * scale));
    }
}

/*
 * Describes a capsule to the physics index as a single convex piece in world space.
 */
namespace Undermaw.Engine;

/// <summary>A rectangle with its two shorter ends rounded off.</summary>
public sealed class CapsuleCollider : Collider
{
    [Data]
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f, 1);

    internal override void Describe(ColliderShape into)
    {
        var pose = SceneObject.LocalToWorld;
        // The lengths of the pose's axes are its scale: doubled, (0.5, 1) becomes (1, 2).
        var size = Size * new Vector2(pose.X.Length(), pose.Y.Length());
        var degrees = Vector2.Right.SignedAngleTo(pose.X);
        into.Add(Polygons.Capsule(Vector2.Transform(Offset, pose), size, degrees, stackalloc Vector2[2]));
    }
}

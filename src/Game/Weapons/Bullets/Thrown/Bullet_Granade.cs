namespace Undermaw;

/// <summary>A bullet with a body, for which a bump counts as a touch.</summary>
public sealed class Bullet_Granade : Bullet
{
    protected override void CollisionEntered(Collision collision) =>
        ColProc(collision.SceneObject, CollisionType.ENTER);
}

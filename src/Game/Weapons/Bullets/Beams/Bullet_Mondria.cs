namespace Undermaw;

/// <summary>An anchor that sticks in a wall and trails a chain to its thrower. It needs pierceTile to get that far.</summary>
public sealed class Bullet_Mondria : Bullet
{
    public required Chain chainPrefab;

    /// <summary>Who threw it. A reflected anchor has another owner, and breaks on the wall.</summary>
    public Creature? originalOwner;

    protected override void TriggerEntered(Collider other)
    {
        base.TriggerEntered(other);
        if (other.SceneObject.Tag != Tags.Tile)
            return;
        Inactivate();
        if (originalOwner == null || originalOwner != owner)
        {
            RequestDestroyBullet();
            return;
        }
        SceneObject.SetParent(other.SceneObject);
        var chain = Scene.Spawn(chainPrefab);
        chain.lCreature = owner;
        chain.rTransform = SceneObject;
    }
}

namespace Undermaw;

/// <summary>Clings to a wall or an enemy until its time is up or it is set off. Only the newest few exist.</summary>
public sealed class Bullet_StickyBomb : Bullet
{
    private const int MostBombs = 8;

    private static readonly PerGame<List<Bullet_StickyBomb>> stickyBomb = new(() => []);

    protected override void Created()
    {
        base.Created();
        SceneObject.Tag = Tags.StickyBomb;
        if (stickyBomb.Value.Count >= MostBombs)
            stickyBomb.Value[0].Fizzle();
        stickyBomb.Value.Add(this);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        stickyBomb.Value.Remove(this);
    }

    protected override void TriggerEntered(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag != Tags.Tile && (tag != Tags.Enemy || other.Get<Creature>() is { isDie: true }))
            return;
        simulateGravity = false;
        speed = 0;
        SceneObject.SetParent(other.SceneObject);
    }

    private void Fizzle()
    {
        stickyBomb.Value.Remove(this);
        LeaveBehind(destroyPrefab, Position);
        SceneObject.Destroy();
    }
}

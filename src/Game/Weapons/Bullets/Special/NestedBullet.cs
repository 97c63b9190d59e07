namespace Undermaw;

/// <summary>A group of bullets laid out inside one template: it hands them its side, and ends them together.</summary>
public class NestedBullet : Projectile
{
    public Bullet[] childBullets = [];
    public Timer destroyTimer = new(5);

    private bool hasEnded;

    /// <summary>One template serves either side: the children take theirs from the owner's tag.</summary>
    public override void SetOwner(Creature? owner)
    {
        base.SetOwner(owner);
        var foe = owner != null && owner.SceneObject.Tag == Tags.Player ? Tags.Enemy : Tags.Player;
        foreach (var child in childBullets)
        {
            if (child.OrNull() is not { } bullet)
                continue;
            bullet.SetOwner(owner);
            bullet.targetFoeTag = foe;
            bullet.explodeFoeLayer = Layers.Named(foe);
        }
    }

    protected override void Tick()
    {
        base.Tick();
        if (hasEnded || !destroyTimer.Update(Clock.Delta))
            return;
        hasEnded = true;
        foreach (var child in childBullets)
            child.OrNull()?.RequestDestroyBullet();
        SceneObject.Destroy();
        IsEnabled = false;
    }
}

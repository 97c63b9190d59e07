namespace Undermaw;

/// <summary>Shocks every enemy that its bullet passes, hit or not.</summary>
public sealed class ApplyShockAll : Component
{
    protected override void TriggerEntered(Collider other)
    {
        var shooter = Require<Bullet>().owner;
        if (other.SceneObject.Tag == Tags.Enemy && other.Get<Creature>() is { } enemy && enemy != shooter)
            enemy.ApplyConditions(shooter, applyShock: true, ignoreInvincible: false);
    }
}

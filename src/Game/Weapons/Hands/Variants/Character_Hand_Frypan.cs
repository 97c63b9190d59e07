namespace Undermaw;

/// <summary>A pan that bats a foe's bullets out of the air instead of striking them, and hits creatures as usual.</summary>
public sealed class Character_Hand_Frypan : Character_Hand
{
    public AudioClip? blockBulletClip;

    /// <summary>Raised for each bullet the pan stops.</summary>
    public Action? onDestroyBullet;

    public override void _CheckCollision(int attackIdx, float knockBack)
    {
        var radius = MathF.Abs(bulletFirePosition.ScaleZ * ReachFactor);
        if (radius == 0)
            return;
        // A pan meets bullets on their own layer too, not only those that a swing may knock down.
        foreach (var hit in FindWithin(radius, GameLayers.Bullet))
        {
            if (hit.Tag != targetEnemyTag && hit.Tag is not (Tags.Prop or Tags.Bullet))
                continue;
            if (hit.SceneObject.Get<Bullet>() is { } bullet)
            {
                Block(bullet);
                continue;
            }
            var creature = hit.SceneObject.Get<Creature>();
            AttackTarget(attackIdx, creature, knockBack);
            if (creature != null)
                ShowSlash(slashFx, hit.Point);
        }
    }

    private void Block(Bullet bullet)
    {
        if (bullet.isAbsolute || bullet.HasEnded || bullet.targetFoeTag == targetEnemyTag)
            return;
        bullet.RequestDestroyBullet();
        SoundManager.PlayFX(blockBulletClip);
        onDestroyBullet?.Invoke();
    }
}

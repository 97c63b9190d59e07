/*
 * Spawns five chips through the bullet's destroyDelegate, each with a tenth of its damage and all
 * of its scale.
 */
namespace Undermaw;

/// <summary>Its bullet ends in a ragged ring of chips.</summary>
public sealed class BulletModule_HeavyStone : Component
{
    private const int FragmentCount = 5;
    private const int GreatestStray = 30;
    private const float DamageShare = 0.1f;

    public required Bullet fragmentPrefab;

    protected override void Created() => Require<Bullet>().destroyDelegate += CreateFragments;

    private void CreateFragments(Bullet bullet)
    {
        for (var i = 0; i < FragmentCount; i++)
        {
            var fragment = bullet.SpawnChild(fragmentPrefab, bullet.Position);
            // Chips stand 72 degrees apart before the stray, so chip 1 lands between about 42 and
            // 102. A stray under 36 keeps neighbours from changing places.
            fragment.SetAngle(i * 360f / FragmentCount + Rng.Range(-GreatestStray, GreatestStray));
            fragment.damage = bullet.damage * DamageShare;
            fragment.SceneObject.LocalScale = bullet.SceneObject.LocalScale;
        }
    }
}

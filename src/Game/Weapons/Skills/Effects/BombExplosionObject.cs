namespace Undermaw;

/// <summary>Sets off every sticky bomb in the room the moment it appears, and goes.</summary>
public sealed class BombExplosionObject : Component
{
    public AudioClip? explosionClip;

    protected override void Started()
    {
        var bombs = Scene.FindAllByTag(Tags.StickyBomb);
        if (bombs.Length > 0)
            SoundManager.PlayFX(explosionClip);
        foreach (var bomb in bombs)
            bomb.Get<Bullet_StickyBomb>()?.RequestDestroyBullet();
        SceneObject.Destroy();
    }
}

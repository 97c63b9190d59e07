namespace Undermaw;

/// <summary>A bottle that breaks on anything, platforms too. It deals no hit itself: its end does the harm.</summary>
public sealed class Bullet_MolotovCocktail : Bullet
{
    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag is Tags.OnewayPlatform or Tags.Tile or Tags.InvisibleTile or Tags.Enemy or Tags.Prop)
            RequestDestroyBullet();
    }
}

/*
 * Spawns six copies of the dust template, scattered sideways around the contact point, at each new
 * contact with something tagged as a tile.
 */
namespace Undermaw;

/// <summary>Kicks up dust where its body lands.</summary>
public sealed class FallingObject : Component
{
    private const int Puffs = 6;

    public SceneObject? dustPrefab;

    protected override void CollisionEntered(Collision collision)
    {
        if (collision.Tag != Tags.Tile || dustPrefab == null)
            return;
        for (var i = 0; i < Puffs; i++)
            Scene.Spawn(dustPrefab, collision.Point + new Vector2(Rng.Cosmetic.Range(-1, 1.1f), 0), rotation: 0);
    }
}

/*
 * Finds the ground under the hero and places lightningCount bolts around that point, each armed
 * and put on the hero's side by CreateLightning.
 */
namespace Undermaw;

/// <summary>Calls a row of lightning down on the ground below the hero, spreading to both sides.</summary>
public sealed class MagicObject_GwendolynLightning : MagicObject
{
    private const float Spacing = 3.5f;
    private const float GroundSearchLength = 5;

    private static readonly Vector2 GroundSearchOffset = new(0, 0.3f);

    public required Bullet lightningPrefab;
    public float damage = 30;
    public int lightningCount = 1;

    protected override void _Initialized(Player player)
    {
        var ground = Physics.Raycast(
            player.Position + GroundSearchOffset,
            Vector2.Down,
            GroundSearchLength,
            GameLayers.Ground
        );
        // When the ray meets no ground, the hero's own position serves as the centre.
        var centre = ground?.Point ?? player.Position;
        for (var strike = 1; strike <= lightningCount; strike++)
        {
            // Whole-number division pairs the bolts: strike 1 falls at the centre, 2 and 3 at 3.5
            // to the right and left, 4 and 5 at 7.
            var side = strike % 2 == 0 ? Vector2.Right : Vector2.Left;
            CreateLightning(player.Require<Creature>(), centre + side * (strike / 2 * Spacing));
        }
    }

    private void CreateLightning(Creature owner, Vector2 position)
    {
        var lightning = Scene.Spawn(lightningPrefab, position, 0);
        lightning.damage = damage;
        lightning.SideWithHero(owner);
    }
}

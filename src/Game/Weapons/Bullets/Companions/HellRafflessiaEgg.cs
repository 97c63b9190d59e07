/*
 * Waits for the bullet's time to run out, then strikes the creatures in a box and fills that box
 * with effects. Explode hangs on onTimeDestroyDelegate alone, so an end that does not raise it
 * sets off no blast.
 */
namespace Undermaw;

/// <summary>Its bullet, if left to run out its time, blows up a whole box around it.</summary>
public sealed class HellRafflessiaEgg : Component
{
    private const float EffectScatter = 0.75f;

    public Vector2 attackOffset = Vector2.One;
    public Vector2 attackSize = Vector2.One;
    public required SceneObject explosionFxPrefab;

    private Bullet bullet = null!;

    protected override void Created()
    {
        bullet = Require<Bullet>();
        bullet.onTimeDestroyDelegate += Explode;
    }

    protected override void Destroyed() => bullet.onTimeDestroyDelegate -= Explode;

    /// <summary>Where one of several places lies from -0.5 to 0.5; a lone one takes the middle.</summary>
    private static float Place(int index, int count) => count > 1 ? index / (count - 1f) - 0.5f : 0;

    private void Explode()
    {
        var centre = Position + attackOffset;
        // An owner's offense replaces the bullet's own damage, which counts only when there is no
        // owner.
        var damage = bullet.owner != null ? bullet.owner.status.offense : bullet.damage;
        foreach (var found in Physics.OverlapBox(centre, attackSize, 0, GameLayers.Player | GameLayers.Prop))
        {
            if (found.SceneObject.Tag is Tags.Player or Tags.Prop)
                found.Get<Creature>()?.HitPlainly(bullet.owner, damage);
        }
        FillWithEffects(centre);
    }

    private void FillWithEffects(Vector2 centre)
    {
        var (columns, rows) = (Maths.CeilToInt(attackSize.X), Maths.CeilToInt(attackSize.Y));
        for (var cell = 0; cell < columns * rows; cell++)
        {
            // Cells run down one column after another. With a size of 3 by 2, cell 3 is column 1,
            // row 1, which lies at (0, 0.5) of the size, or (0, 1) from the centre.
            var place = new Vector2(Place(cell / rows, columns), Place(cell % rows, rows)) * attackSize;
            Scene.Spawn(explosionFxPrefab, centre + place + Rng.Cosmetic.InsideUnitCircle * EffectScatter, 0);
        }
    }
}

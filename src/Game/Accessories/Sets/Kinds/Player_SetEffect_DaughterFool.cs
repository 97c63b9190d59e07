/*
 * Hooks the main hand when the set takes hold and fires one bullet from every point at each of its
 * attacks. The hand is remembered from Activate until Unhook, which both Inactivate and Destroy
 * call.
 */
namespace Undermaw;

/// <summary>At each attack of the main hand, a volley leaves the points of the set's figure, fanned out from its centre.</summary>
public sealed class Player_SetEffect_DaughterFool : Player_SetEffect
{
    private const int MostScatter = 30;
    private const float FirstSpeed = 35;
    private const float LastSpeed = -45;

    public Vector2 center;
    public Vector2[] points = [];
    public Bullet? bulletPrefab;
    public SceneObject? fireFxPrefab;
    public float bulletDamage = 3;

    [Transient]
    public Character_Hand? hand;

    public override void Activate()
    {
        base.Activate();
        // Kept in a field because the handler must come off this same hand, even if the hero holds
        // another by then.
        hand = player.CurrentMainHand;
        if (hand != null)
            hand.onBeginAttack += FireBullet;
    }

    public override void Inactivate()
    {
        base.Inactivate();
        Unhook();
    }

    public override void Destroy()
    {
        base.Destroy();
        Unhook();
    }

    public void FireBullet(Character_Hand hand)
    {
        var origin = Position;
        // The horizontal scale mirrors the figure with the hero: at a scale of -1, a point 2 to
        // the right lies 2 to the left. Heights are untouched.
        var facing = SceneObject.LocalScale.X;
        var middle = origin + new Vector2(center.X * facing, center.Y);
        foreach (var point in points)
        {
            if (bulletPrefab == null)
                continue;
            var from = origin + new Vector2(point.X * facing, point.Y);
            // Each point draws its own scatter of up to 30 degrees to either side, so no two
            // volleys look alike.
            var angle = Utility2D.GetAngle(from, middle) + Rng.Range(-MostScatter, MostScatter);
            if (fireFxPrefab != null)
                Scene.Spawn(fireFxPrefab, from, angle);
            var bullet = Scene.Spawn(bulletPrefab, from, 0);
            bullet.SideWithHero(player._creature);
            bullet.SetAngle(angle);
            bullet.damage = bulletDamage;
            bullet.SetSpeeds(FirstSpeed, LastSpeed);
            // A separate factor for each bullet keeps the volley from moving in step.
            bullet.accScale = Rng.Range(0.8f, 1.2f);
        }
    }

    /// <summary>
    /// Clearing the hand makes a second call harmless, as when Destroy follows Inactivate.
    /// </summary>
    private void Unhook()
    {
        if (hand != null)
            hand.onBeginAttack -= FireBullet;
        hand = null;
    }
}

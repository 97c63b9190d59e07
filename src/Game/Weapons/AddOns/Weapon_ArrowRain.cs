/*
 * Switching the set on puts OnCreateBullet on the hand's delegate; each arrow reported there gets
 * Rain on its own destroyDelegate, and Rain spawns the shower with the arrow's owner and targets.
 * setEnabled records whether the hand holds the subscription, so a repeated call neither adds nor
 * removes it twice.
 */
namespace Undermaw;

/// <summary>While the set is worn, every arrow that the bow looses ends in a short rain of arrows where it falls.</summary>
public sealed class Weapon_ArrowRain : Weapon_AddOn
{
    private const float RainDamageFactor = 0.2f;
    private const int MostScatter = 10;

    public SpreadArrowImage? arrowRainPrefab;

    [Transient]
    private bool setEnabled;

    public override void OnActiveSetEffect(Character_Hand hand, bool active)
    {
        if (active && !setEnabled)
        {
            hand.onCreateBulletDelegate += OnCreateBullet;
            setEnabled = true;
        }
        else if (!active && setEnabled)
        {
            hand.onCreateBulletDelegate -= OnCreateBullet;
            setEnabled = false;
        }
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (!setEnabled)
            return;
        // Only the hand's delegate is dropped; an arrow already in flight keeps its Rain handler
        // and still ends in a shower.
        hand.onCreateBulletDelegate -= OnCreateBullet;
        setEnabled = false;
    }

    private void OnCreateBullet(Character_Hand hand, float angle, Bullet arrow)
    {
        if (arrow.OrNull() != null)
            arrow.destroyDelegate += Rain;
    }

    private void Rain(Bullet arrow)
    {
        // Rain takes itself off first, so it runs once per arrow even when there is no prefab to
        // spawn.
        arrow.destroyDelegate -= Rain;
        Log.Info("arrow rain where an arrow ended");
        if (arrowRainPrefab == null)
            return;
        var facing = Utility2D.GetAngle(arrow.Position, Position) + Rng.Range(-MostScatter, MostScatter);
        var rain = Scene.Spawn(arrowRainPrefab, arrow.Position, facing);
        // An arrow of damage 50 makes a rain of damage 10.
        rain.damage = arrow.damage * RainDamageFactor;
        rain.owner = arrow.owner;
        rain.explodeFoeLayer = arrow.explodeFoeLayer;
        rain.targetFoeTag = arrow.targetFoeTag;
        rain.SceneObject.LocalScale = arrow.SceneObject.LocalScale;
    }
}

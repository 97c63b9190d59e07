/*
 * Two separate rules hang on the wearer's delegates. Striking uses up readyHeal, which TickWorn
 * gives back through healTimer; being hit spawns fireCount blades, with no wait between volleys.
 * The blades' damage comes from the wearer's health, not from the blow he took.
 */
namespace Undermaw;

/// <summary>A strong blow heals, once a second at most; a wound sends blades after the nearest foe.</summary>
public sealed class Player_Accessory_Costume_Sarvel : ReversibleAccessory
{
    private const float HealPerBlow = 1;

    /// <summary>The least damage of a blow that heals, once rounded.</summary>
    public int healCut = 66;
    public SceneObject? healFxPrefab;
    public int fireCount = 2;
    public required Bullet bulletPrefab;

    /// <summary>Of the wearer's maximum health, the damage of each blade.</summary>
    public float damagePercent = 18;
    public Timer healTimer = new(1, resetOnTime: true, activeOnce: false);

    [Transient]
    public bool readyHeal;

    public override string ToString() => Describe((":dmg:", healCut));

    public void HandleAttackTarget(Creature c, Creature.HitData hit)
    {
        if (!readyHeal)
            return;
        // The chance is spent before the damage is looked at, so a weak blow uses it up as well.
        readyHeal = false;
        // A half rounds to the even number, so 65.5 becomes 66 and heals, while 65.4 does not.
        if (MathF.Round(hit.damage, MidpointRounding.ToEven) < healCut)
            return;
        Wearer.Heal(HealPerBlow);
        Feedback.Effect(healFxPrefab, Wearer.CenterPosition);
    }

    public void HandleDamaged(Creature? hitter, Creature.HitData hit)
    {
        SoundManager.PlayFX(useClip);
        for (var i = 0; i < fireCount; i++)
        {
            var angle = Rng.Range(0f, 360f);
            var blade = Scene.Spawn(bulletPrefab, Wearer.CenterPosition + Rng.InsideUnitCircle);
            blade.SideWithHero(Wearer);
            // A maximum health of 100 gives each blade 18.
            blade.damage = Wearer.status.maxHP * damagePercent / 100;
            blade.SetAngle(angle);
            blade.SceneObject.Rotation = angle;
            // Only this kind of blade is given a target; any other keeps its random angle. With no
            // living foe the blade is sent to the player.
            if (blade is Bullet_DemonBladeFragment fragment)
                fragment.SetTarget(NearestEnemy().OrNull() is { } enemy ? enemy.SceneObject : player.SceneObject);
        }
    }

    protected override void Attach()
    {
        Wearer.beHitDelegate_after += HandleDamaged;
        Wearer.attackTargetDelegate += HandleAttackTarget;
    }

    protected override void Detach()
    {
        Wearer.beHitDelegate_after -= HandleDamaged;
        Wearer.attackTargetDelegate -= HandleAttackTarget;
    }

    protected override void TickWorn()
    {
        // The timer stands still while a heal is ready, so the full second is counted from the
        // blow that spent it.
        if (!readyHeal && healTimer.Update(Clock.Delta))
            readyHeal = true;
    }

    /// <summary>
    /// Measures from the costume's own position and passes over dead or destroyed foes. The first
    /// of two equally near is kept, and null means that none is left.
    /// </summary>
    private Creature? NearestEnemy()
    {
        Creature? nearest = null;
        var best = float.MaxValue;
        foreach (var enemy in GameManager.Instance.enemies)
        {
            if (enemy == null || enemy.isDie)
                continue;
            var distance = Vector2.Distance(enemy.Position, Position);
            if (distance < best)
                (nearest, best) = (enemy, distance);
        }
        return nearest;
    }
}

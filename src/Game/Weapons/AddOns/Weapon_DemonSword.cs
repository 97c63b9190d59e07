namespace Undermaw;

/// <summary>A melee hit, once the blade is ready, throws off fragments that seek the nearest enemy.</summary>
public sealed class Weapon_DemonSword : Weapon_HitAddOn
{
    private const float FragmentDamageFactor = 1.5f;

    public SceneObject? bulletFirePos;
    public Bullet? bulletPrefab;
    public AudioClip? bulletFireClip;
    public int fireCount = 3;
    public float interval = 0.5f;

    /// <summary>Kept on the template for its look in the editor; no rule reads it.</summary>
    public float range = 3.5f;

    /// <summary>A burst is ready.</summary>
    public bool bullet;

    [Transient]
    public float timer;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        timer = 0;
    }

    protected override void Tick()
    {
        if (bullet)
            return;
        timer += Clock.Delta;
        if (timer < interval)
            return;
        timer = 0;
        bullet = true;
    }

    protected override void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (!bullet || hit.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON)
            return;
        if (hit.hitType != Creature.HitType.MELEE || struck.SceneObject.Tag == Tags.Prop)
            return;
        bullet = false;
        SoundManager.PlayFX(bulletFireClip);
        if (bulletPrefab == null)
            return;
        var from = (bulletFirePos.OrNull() ?? target.bulletFirePosition).Position;
        for (var count = Rng.Range(1, fireCount + 1); count > 0; count--)
            Throw(from + Rng.InsideUnitCircle, struck);
    }

    private void Throw(Vector2 at, Creature struck)
    {
        var fragment = Scene.Spawn(bulletPrefab!, at, 0);
        target.Enlist(fragment);
        fragment.damage = target.GetDamage(target.owner, target) * FragmentDamageFactor;
        var angle = Rng.Range(0f, 360f);
        fragment.SetAngle(angle);
        fragment.SceneObject.Rotation = angle;
        if (fragment is Bullet_DemonBladeFragment seeker)
            seeker.SetTarget((NearestEnemy().OrNull() ?? struck).SceneObject);
    }

    // Only the hero's side seeks among the floor's enemies; in a foe's hands the splinters go for what it struck.
    private Creature? NearestEnemy()
    {
        if (!GameManager.Exists || target.targetEnemyTag != Tags.Enemy)
            return null;
        Creature? nearest = null;
        var best = float.MaxValue;
        foreach (var enemy in GameManager.Instance.enemies)
        {
            if (enemy.OrNull() == null || enemy.isDie)
                continue;
            var distance = Vector2.DistanceSquared(enemy.Position, Position);
            if (nearest != null && distance >= best)
                continue;
            nearest = enemy;
            best = distance;
        }
        return nearest;
    }
}

/*
 * Each kill, props aside, spawns a ring of bats at the victim's centre. They share one damage
 * value, reckoned from the victim's maximum health.
 */
namespace Undermaw;

/// <summary>Each kill releases exploding bats, the stronger the sturdier the victim was.</summary>
public sealed class Accessory_ScrollOfDarkMagic : ReversibleAccessory
{
    private const float HealthForMostDamage = 80;

    public required Bullet suicideBat_Prefab;
    public float damageMin = 5;
    public float damageMax = 25;
    public int spawnCount = 3;

    protected override void Attach() => Wearer.onKillTargetDelegate += OnKillTarget;

    protected override void Detach() => Wearer.onKillTargetDelegate -= OnKillTarget;

    private void OnKillTarget(Creature dead)
    {
        if (dead.SceneObject.Tag == Tags.Prop)
            return;
        // The clamp keeps damage between the two bounds: a victim of 40 health gives a half and so
        // 15, and one of 80 or more gives 25.
        var damage = Maths.Lerp(damageMin, damageMax, Maths.Clamp01(dead.status.GetMAXHP() / HealthForMostDamage));
        foreach (var angle in Aim.Ring(spawnCount))
        {
            var bat = Scene.Spawn(suicideBat_Prefab, dead.CenterPosition);
            bat.SideWithHero(Wearer);
            bat.SetAngle(angle);
            bat.damage = damage;
            (bat as Bullet_HomingMissile).OrNull()?.HeadStraightOn();
        }
        SoundManager.PlayFX(useClip);
    }
}

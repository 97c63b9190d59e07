namespace Undermaw;

/// <summary>A flying gun: it backs away from its target as it turns on it, and fires a fan of shots.</summary>
[NeedsAnimationEvents(nameof(CreateBullet), nameof(EndSkill))]
public class VividWeapon_Bullet : VividWeapon_BasicAI
{
    private const string SkillTrigger = "Skill";

    public SceneObject? skillFirePos;
    public float skillAngleSpeed = 360;
    public float skillMoveSpeed = -5;
    public float skillDamage = 20;
    public Bullet? skillBulletPrefab;
    public Bullet? skillBulletPhase2Prefab;

    /// <summary>A fan of twice this less one shots.</summary>
    public int cashShot = 1;
    public int cashShot_Phase2 = 1;
    public float cashShotAngle = 15;
    public float cashShotAngle_Phase2 = 15;

    protected override void StartSkill()
    {
        if (isSkillDelay)
            return;
        _animator.OrNull()?.SetTrigger(SkillTrigger);
        isSkillMove = true;
    }

    protected override void SkillMoveUpdate() => Aim(skillAngleSpeed, skillMoveSpeed);

    /// <summary>A fan about its heading: straight on first, then in pairs outward.</summary>
    public virtual void CreateBullet()
    {
        if (skillBulletPrefab == null)
            return;
        var a = SceneObject.Rotation;
        var (n, s) = isPhase2 ? (cashShot_Phase2, cashShotAngle_Phase2) : (cashShot, cashShotAngle);
        if (n < 1)
            return;
        _CreateBullet(a);
        for (var i = 1; i < n; i++)
        {
            _CreateBullet(a + s * i);
            _CreateBullet(a - s * i);
        }
    }

    protected virtual Bullet? _CreateBullet(float angle)
    {
        var template = isPhase2 && skillBulletPhase2Prefab != null ? skillBulletPhase2Prefab : skillBulletPrefab;
        if (template == null)
            return null;
        var muzzle = skillFirePos != null ? skillFirePos.Position : Position;
        var bullet = Scene.Spawn(template, muzzle, 0);
        bullet.SetAngle(angle);
        bullet.TakeSide(_creature, Tags.Player, GameLayers.Player);
        bullet.damage = skillDamage;
        return bullet;
    }
}

/*
 * UseSkill first chills whatever the weapon could reach and then starts Spray, which throws
 * icicles over several frames. The goal is read once, when the spell is cast, so a target that
 * moves away during the spray is not followed.
 */
namespace Undermaw;

/// <summary>A big skeleton that chills what stands before it and throws a spray of icicles.</summary>
public sealed class EnemyAI_BigSkeleton_Ice : SpellcastingBigSkeleton
{
    private const float ChillSeconds = 3;
    private const float SprayDelay = 0.3f;
    private const int IcicleCount = 5;
    private const float IcicleGap = 0.066f;
    private const float MuzzleScatter = 0.5f;
    private const float AimScatter = 6;

    public required Bullet iceBulletPrefab;
    public Vector2 skillPosition;
    public SceneObject? bullerFireFxPrefab;
    public AudioClip? iceMagicClip;

    public override void UseSkill()
    {
        foreach (var victim in VictimsInReach())
            victim.AddCondition<CreatureCondition_Chill>(Creature, ChillSeconds);
        Run(Spray(SpellGoal));
    }

    private IEnumerable<Wait> Spray(Vector2 goal)
    {
        yield return Wait.Seconds(SprayDelay);
        for (var icicle = 0; icicle < IcicleCount; icicle++)
        {
            var muzzle = Ahead(skillPosition) + Dice.InSquare(MuzzleScatter);
            Tells.Show(bullerFireFxPrefab, muzzle);
            // The angle is measured from the body, not from the scattered muzzle, so only
            // AimScatter bends the flight. The five shots leave between 0.3 and about 0.56 seconds
            // after the cast.
            CastBolt(iceBulletPrefab, muzzle, Aim.Between(Position, goal) + Dice.Spread(AimScatter));
            SoundManager.PlayFX(iceMagicClip);
            yield return Wait.Seconds(IcicleGap);
        }
    }
}

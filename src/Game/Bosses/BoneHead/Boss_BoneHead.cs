namespace Undermaw;

/// <summary>
/// The warden of the prison: a crowned skull that hangs still between two hands. The hands fire lasers, the mouth a
/// turning cross of bullets, and a row of swords gathers over the crown.
/// </summary>
public sealed partial class Boss_BoneHead : BossBasic
{
    public required Animator _headAnimator;
    public required Animator _blackBallAnimator;
    public required Boss_BoneHead_Hand _leftHand;
    public required Boss_BoneHead_Hand _rightHand;

    /// <summary>The dark puff that keeps rising from it.</summary>
    public SceneObject? blackEffect;

    public float blackEffectTime = 0.2f;

    private float blackEffectTimer;

    protected override void Tick()
    {
        base.Tick();
        if (blackEffect != null && !isDie && Cadence.IsDue(ref blackEffectTimer, blackEffectTime))
            SpawnOutwards(blackEffect, BodyPosition, Rng.Cosmetic.Range(0, 360), 1);
    }

    private static void SpawnOutwards(SceneObject? effect, Vector2 center, float angle, float distance)
    {
        if (effect != null)
            Scene.Spawn(effect, center + Aim.Direction(angle) * distance, angle);
    }
}

/*
 * Stages the boss's death. OnDie stops the animations of the parts and triggers the death clip,
 * while OnDieCoroutine runs the long show: scattered blasts, the swap of the parts for a corpse,
 * rings of blasts and a pause. The coroutine takes the tracker's target away at the start and
 * gives it back at the end, so that last step must be reached.
 */
namespace Undermaw;

public sealed partial class Boss_BoneHead
{
    /// <summary>
    /// Outlasts the waits of the show, which add up to 4 + 0.7 + 2 = 6.7 seconds.
    /// </summary>
    private const float QuakeTime = 10;
    private const float QuakePower = 0.1f;
    private const float BlastInterval = 0.1f;
    private const int Bursts = 40;
    private const int BlastsPerBurst = 5;
    private const float BurstReach = 5;
    private const int Rings = 7;
    private const int BlastsPerRing = 10;
    private const float SettleTime = 2;

    public EnemyCorpse? corpsePrefab;

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        _leftHand.StopAnimation();
        _rightHand.StopAnimation();
        _headAnimator.IsEnabled = _blackBallAnimator.IsEnabled = false;
        _animator.OrNull()?.SetTrigger("Die");
    }

    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        foreach (var sword in summonedSword)
            sword.OrNull()?.SceneObject.Destroy();
        GameCamera.Shake(QuakeTime, QuakePower);
        // Must be read before the target is cleared, as nothing else here remembers it.
        var followed = PlayerTracker.Instance.target;
        PlayerTracker.Instance.target = null;

        yield return Wait.For(BurstAllOver());
        FallApart();
        yield return Wait.For(BlastInRings());
        yield return Wait.Seconds(SettleTime);

        PlayerTracker.Instance.target = followed;
        GameCamera.Instance.bobber.StopBob();
    }

    private IEnumerable<Wait> BurstAllOver()
    {
        for (var burst = 0; burst < Bursts; burst++)
        {
            for (var blast = 0; blast < BlastsPerBurst; blast++)
                Feedback.Effect(_creature.dieEffectPrefab, Position + Dice.InSquare(BurstReach));
            // Only even bursts sound, so 40 bursts with 200 blasts play the clip 20 times, once
            // every 0.2 seconds.
            if (burst % 2 == 0)
                SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(BlastInterval);
        }
    }

    private void FallApart()
    {
        if (corpsePrefab != null)
            Scene.Spawn(corpsePrefab, Position, SceneObject.Rotation).SetCorpse(Vector2.Zero);
        // Runs between the two waves of blasts, so the parts vanish as the corpse appears.
        foreach (var part in (Component[])[_leftHand, _rightHand, _headAnimator, _blackBallAnimator])
            part.SceneObject.SetActive(false);
    }

    private IEnumerable<Wait> BlastInRings()
    {
        // The radius goes from 0 to 6, so the first ring has no width and the later ones spread
        // outwards.
        for (var radius = 0; radius < Rings; radius++)
        {
            foreach (var angle in Aim.Ring(BlastsPerRing))
                SpawnOutwards(_creature.dieEffectPrefab, Position, angle, radius);
            SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(BlastInterval);
        }
    }
}

/*
 * Plays the king's death: OnDie lets the concrete boss clean up, stops him and triggers his clip,
 * and OnDieCoroutine runs the show of blasts. Bursts scattered over his body come first, then his
 * picture is hidden and rings spread from where he was. The camera's target is taken away at the
 * start and given back at the end, so the steps between must run to completion.
 */
namespace Undermaw;

// He dies where he stands, and bursts.
public abstract partial class Boss_LizardKing
{
    private const float QuakeTime = 10;
    private const float QuakePower = 0.2f;
    private const float BlastInterval = 0.1f;
    private const int Bursts = 40;
    private const int BlastsPerBurst = 5;
    private const float BurstHalfWidth = 3;
    private const float BurstBelow = -1;
    private const float BurstAbove = 5;
    private const int Rings = 7;
    private const int BlastsPerRing = 10;
    private const float RingHeight = 1.5f;
    private const float SettleTime = 2;

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        OnFelled();
        Freeze();
        _animator.OrNull()?.SetTrigger(DieTrigger);
    }

    /// <summary>What a version takes away with him when he falls, before he freezes.</summary>
    protected virtual void OnFelled() { }

    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        // The shake is asked for 10 seconds, while the steps below take about 4 + 0.7 + 2 = 6.7,
        // so StopBob is called at the end.
        GameCamera.Shake(QuakeTime, QuakePower);
        var tracker = PlayerTracker.Exists ? PlayerTracker.Instance : null;
        var followed = tracker.OrNull()?.target;
        // With no target the camera does not follow the hero off during the blasts; the old one is
        // kept in followed.
        tracker.OrNull()?.target = null;

        yield return Wait.For(BurstAllOver());
        // Only the picture goes; his position is still needed as the middle of the rings.
        Get<SpriteRenderer>().OrNull()?.IsEnabled = false;
        yield return Wait.For(BlastInRings());
        yield return Wait.Seconds(SettleTime);

        tracker.OrNull()?.target = followed;
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.StopBob();
    }

    private IEnumerable<Wait> BurstAllOver()
    {
        for (var burst = 0; burst < Bursts; burst++)
        {
            for (var blast = 0; blast < BlastsPerBurst; blast++)
            {
                var x = Rng.Range(-BurstHalfWidth, BurstHalfWidth);
                var y = Rng.Range(BurstBelow, BurstAbove);
                Blast(Position + new Vector2(x, y), SceneObject.Rotation);
            }
            // Every second burst is heard, 20 sounds for 40 bursts.
            if (burst % 2 == 0)
                SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(BlastInterval);
        }
    }

    private IEnumerable<Wait> BlastInRings()
    {
        var centre = Position + new Vector2(0, RingHeight);
        for (var ring = 0; ring < Rings; ring++)
        {
            // The ring's number scales the direction, so ring 0 sets all its blasts on the centre
            // and each later circle is one step wider.
            foreach (var angle in Aim.Ring(BlastsPerRing))
                Blast(centre + Aim.Direction(angle) * ring, angle);
            SoundManager.PlayFX(explodeSound);
            Log.Info($"{ring}");
            yield return Wait.Seconds(BlastInterval);
        }
    }

    private void Blast(Vector2 at, float rotation)
    {
        // Without an effect template no blast appears, but the sounds and waits keep their timing.
        if (_creature.dieEffectPrefab != null)
            Scene.Spawn(_creature.dieEffectPrefab, at, rotation);
    }
}

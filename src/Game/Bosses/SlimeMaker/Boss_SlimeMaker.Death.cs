namespace Undermaw;

// Her death: the field is cleared, her works burst for seven seconds, and the wreck is left standing in the hall.
public sealed partial class Boss_SlimeMaker
{
    private const string StopIdleTrigger = "StopIdle";
    private const string DieTrigger = "Die";
    private static readonly Vector2 SlimeBurstOffset = new(0, 0.3f);

    private const float ShowStart = 1;
    private const float QuakeTime = 10;
    private const float QuakePower = 0.1f;
    private const int Bursts = 40;
    private const int BlastsPerBurst = 5;
    private const float BurstHalfWidth = 4;
    private const float BurstHeight = 6;
    private const float BlastInterval = 0.1f;
    private const int Rings = 7;
    private const int BlastsPerRing = 10;
    private static readonly Vector2 RingCentre = new(0, 3);
    private const float SettleTime = 1.5f;

    /// <summary>What stands in her place in a hall that was cleared before the floor was loaded.</summary>
    public SpriteRenderer? wreckPrefab;

    // She herself stays asleep in a cleared hall; her wreck stands where she fell.
    public override void ForceClear()
    {
        base.ForceClear();
        // Placed by the hall's trigger, as her chest is, so that it moves with the room while the floor is laid out.
        if (wreckPrefab != null && bossEnterTrigger.OrNull() is { } trigger)
            trigger.Place(wreckPrefab, trigger.spawnPosition);
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        foreach (var slime in slimes)
        {
            if (slime.OrNull() is not { } live)
                continue;
            Feedback.Effect(slimeDestroyFxPrefab, live.Position + SlimeBurstOffset);
            live.Destroy();
        }
        slimes.Clear();
        if (gun.OrNull()?._animator.OrNull() is { } gunAnimator)
            gunAnimator.IsEnabled = false;
        spike.OrNull()?.SceneObject.Parent.OrNull()?.Destroy();
        foreach (var belt in _enviroment.OrNull()?.belt ?? [])
            belt.OrNull()?.Inactivate();
        if (_creature.Get<SpriteRenderer>() is { } body)
            body.color = Color.White;
        _animator.OrNull()?.SetTrigger(StopIdleTrigger);
        base.OnDie(hitter, hitterName);
    }

    // The framework's steps, but her wreck is never destroyed and no unlock waits before the run is saved.
    protected override IEnumerable<Wait> OnDieCameraWorking()
    {
        yield return Wait.For(OnDieSlowMotion());
        yield return Wait.For(OnDieCoroutine());
        OnDieSpoils();
        OnDieRecord();
        SaveClear();
    }

    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        yield return Wait.Seconds(ShowStart);
        GameCamera.Shake(QuakeTime, QuakePower);
        for (var burst = 0; burst < Bursts; burst++)
        {
            for (var blast = 0; blast < BlastsPerBurst; blast++)
            {
                var offset = new Vector2(Rng.Range(-BurstHalfWidth, BurstHalfWidth), Rng.Range(0f, BurstHeight));
                Feedback.Effect(_creature.dieEffectPrefab, Position + offset);
            }
            if (burst % 2 == 0)
                SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(BlastInterval);
        }

        Feedback.Effect(_creature.dieEffectPrefab, Position + slimeDisappearPosition);
        Log.Info("The Slime Maker's vat has burst.");
        _animator.OrNull()?.SetTrigger(DieTrigger);
        for (var radius = 0; radius < Rings; radius++)
        {
            foreach (var angle in Aim.Ring(BlastsPerRing))
                if (_creature.dieEffectPrefab != null)
                    Scene.Spawn(
                        _creature.dieEffectPrefab,
                        Position + RingCentre + Aim.Direction(angle) * radius,
                        angle
                    );
            SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(BlastInterval);
        }

        if (GameCamera.Exists)
            GameCamera.Instance.bobber.StopBob();
        yield return Wait.Seconds(SettleTime);
    }
}

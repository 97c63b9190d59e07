namespace Undermaw;

// His first two falls: the arena is cleared, he heals back while red souls gather into him and his minions cut the
// heal short, and he rises into a faster life. The third fall is the ending's.
public sealed partial class Boss_DemonicBishop
{
    private const float MinionBlast = 2000;
    private const float FallFlash = 1;
    private const float FallBobTime = 2;
    private const float FallBobPower = 0.3f;
    private const float FallPause = 4;
    private const float RisePause = 1;
    private const int DefenseALife = 10;
    private const int ToughnessALife = 2;
    private const float SecondLifeDelay = 1.2f;
    private const float ThirdLifeDelay = 0.7f;
    private const int SoulsAtLeast = 4;
    private const int SoulsBelow = 9;
    private const float SoulRing = 4;
    private const float SoulDepth = 2;
    private const float SoulRestMost = 0.7f;
    private const int SummonsAtLeast = 1;
    private const int SummonsBelow = 3;
    private const float SummonRestMost = 0.5f;

    [Transient]
    public bool onRecoveryHp;

    public Timer recoveryTimer = new(15);
    public Timer recoverySoulTimer = new(1);
    public Timer recovery_SummonTimer = new(1.5f);
    public ZivuzaRecoverySoul? recoverySoulPrefab;

    [TextKey]
    public string zivuzaRecovery_NarrationKey = "";

    /// <summary>Each fall but the last is a change of life; the last runs on into the ending.</summary>
    protected override IEnumerable<Wait> OnDieCameraWorking()
    {
        BlowUpMinions(explosionFXPrefab);
        ClearMarks();
        StopAllPattern();
        if (CurrentPhase >= Phases)
        {
            yield return Wait.For(FinalDeath());
            yield break;
        }

        Feedback.Flash(FallFlash);
        GameCamera.Shake(FallBobTime, FallBobPower);
        isReadyForBattle = false;
        yield return Wait.Seconds(FallPause);

        onRecoveryHp = true;
        BossEvents.Announce(this, I._(zivuzaRecovery_NarrationKey), recoveryTimer.time);
        while (onRecoveryHp)
            yield return Wait.Frame;
        yield return Wait.Seconds(RisePause);

        Feedback.Flash(FallFlash, CurrentPhase == 1 ? Color.White : Color.Red);
        _creature.status.defense += DefenseALife;
        _creature.status.toughness += ToughnessALife;
        patternDelayTime = CurrentPhase == 1 ? SecondLifeDelay : ThirdLifeDelay;
        patternTimer = 0;

        // The fall marked his room cleared; he is not done, and its spikes must bite again.
        PartyRun.MarkBossRoom(isCleared: false);
        var status = _creature.status;
        ReviveIntoNextPhase(status.hp / status.GetMAXHP());
        markCheckHp = status.hp;
        startPaterrn = false;
        BlowUpMinions(burst: null);
    }

    /// <summary>Souls gather, minions come, and the health climbs back, for fifteen seconds at the most.</summary>
    private void UpdateRecovery()
    {
        if (!onRecoveryHp)
            return;
        var delta = Clock.Delta;
        if (recoverySoulTimer.Update(delta))
        {
            ReleaseRecoverySouls();
            recoverySoulTimer.SetTimer(recoverySoulTimer.time * Rng.Range(0f, SoulRestMost));
        }

        recoveryTimer.AddTimer(delta);
        var status = _creature.status;
        var most = status.GetMAXHP();
        status.hp = Maths.MoveTowards(status.hp, most, most * delta / recoveryTimer.time);

        if (most - status.hp <= float.Epsilon || recoveryTimer.GetTimer() >= recoveryTimer.time)
        {
            recoveryTimer.SetTimer(0);
            onRecoveryHp = false;
        }
        else if (recovery_SummonTimer.Update(delta))
        {
            for (var n = Rng.Range(SummonsAtLeast, SummonsBelow); n > 0; n--)
                RecoverySummon();
            recovery_SummonTimer.SetTimer(recovery_SummonTimer.time * Rng.Range(0f, SummonRestMost));
        }
    }

    private void ReleaseRecoverySouls()
    {
        if (recoverySoulPrefab == null)
            return;
        for (var n = Rng.Range(SoulsAtLeast, SoulsBelow); n > 0; n--)
        {
            var r = Rng.InsideUnitCircle;
            var away = r.Normalized();
            var soul = Scene.Spawn(recoverySoulPrefab, Position + away * SoulRing + r * SoulDepth, rotation: 0);
            soul.target = SceneObject;
        }
    }
}

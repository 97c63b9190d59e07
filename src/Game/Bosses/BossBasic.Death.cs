namespace Undermaw;

// From the killing blow to the saved, cleared room.
public partial class BossBasic
{
    private const float SlowMotionScale = 0.2f;
    private const float SlowMotionTime = 0.5f;
    private const float PlainDeathTime = 4;

    /// <summary>A key of <see cref="GPGSManager.bossAchievementKeys"/>, or empty. The achievements unlock it.</summary>
    public string achievementID = "";

    public AudioClip? explodeSound;
    public bool destroyOnDie = true;

    public bool isDie { get; protected set; }

    /// <summary>Stands in for the death when a cleared floor is loaded again.</summary>
    public virtual void ForceClear() => OnClear();

    protected virtual void OnDie(Creature? hitter, string hitterName)
    {
        LeaveEnemyList();
        Party.Hero.OrNull()?.CurrentMainHand.OrNull()?.ApplyStun();
        PartyRun.MarkBossRoom(isCleared: true);
        StopSequences();
        isDie = true;
        Run(OnDieCameraWorking());
    }

    /// <summary>
    /// The death, step by step. A boss extends or replaces any one step by overriding it; one whose death may be a
    /// change of phase replaces this whole sequence and runs <c>base.OnDieCameraWorking()</c> in its last phase.
    /// </summary>
    protected virtual IEnumerable<Wait> OnDieCameraWorking()
    {
        yield return Wait.For(OnDieSlowMotion());
        yield return Wait.For(OnDieCoroutine());
        OnDieSpoils();
        OnDieRecord();
        yield return Wait.For(OnSaveBeforeCoroutine());
        OnDieClear();
    }

    /// <summary>The fight stops, the party is held safe, and the blow lands in slow motion.</summary>
    protected virtual IEnumerable<Wait> OnDieSlowMotion()
    {
        StopTheFight();
        HoldParty(true);
        Feedback.Flash();
        GameManager.Instance.SetGameTimeScale(SlowMotionScale);
        yield return Wait.Seconds(SlowMotionTime);
        GameManager.Instance.SetGameTimeScale(1);
    }

    /// <summary>The party goes free, the rewards appear and the room opens.</summary>
    protected virtual void OnDieSpoils()
    {
        Party.Leader._creature.EndBattle();
        Party.Leader.isInBossBattle = false;
        HoldParty(false);
        LeaveSpoils();
        bossEnterTrigger.OrNull()?.DefeatBoss();
        OnBattleEnd();
    }

    /// <summary>The victory is told to the game, and counted in the slot.</summary>
    protected virtual void OnDieRecord()
    {
        BossEvents.RaiseDefeated(this);
        PartyRun.CountBossKill(this);
    }

    /// <summary>The boss goes and the room stays cleared.</summary>
    protected virtual void OnDieClear()
    {
        if (destroyOnDie)
            SceneObject.Destroy();
        SaveClear();
    }

    /// <summary>The room's clear is kept, the room shows it, and the run is saved with it.</summary>
    protected void SaveClear()
    {
        run.SaveBossClear(this);
        OnClear();
        PartyRun.SaveRun();
    }

    /// <summary>The show between the slow motion and the rewards.</summary>
    protected virtual IEnumerable<Wait> OnDieCoroutine()
    {
        yield return Wait.Seconds(PlainDeathTime);
    }

    /// <summary>The room has just opened.</summary>
    protected virtual void OnBattleEnd() { }

    /// <summary>Comes between the slot's save and the run's: the place for unlocks.</summary>
    protected virtual IEnumerable<Wait> OnSaveBeforeCoroutine()
    {
        yield return Wait.Frame;
    }

    /// <summary>The room is cleared, just now or before the floor was loaded.</summary>
    protected virtual void OnClear() { }

    /// <summary>The fight is over: the music stops and the bar goes.</summary>
    protected void StopTheFight()
    {
        bossEnterTrigger.OrNull()?.EndBossFight();
        SoundManager.StopBGM();
        BossEvents.RaiseFelled(this);
        SoundManager.PlayFX(explodeSound);
    }

    /// <summary>Makes the hero and the dog safe onlookers, or lets them go.</summary>
    protected void HoldParty(bool isHeld)
    {
        Party.Leader.canControl = !isHeld;
        Party.MakeInvincible(isHeld);
        focusBoss = isHeld;
    }
}

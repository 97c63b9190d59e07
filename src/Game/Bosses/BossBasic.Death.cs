namespace Undermaw;

// From the killing blow to the saved, cleared room.
public partial class BossBasic
{
    private const string KillCountPrefix = "BossKillCount_";
    private const string KillReportedPrefix = "BossKillCountAnalytics_";
    private const float SlowMotionScale = 0.2f;
    private const float SlowMotionTime = 0.5f;
    private const float PlainDeathTime = 4;

    /// <summary>A key of <see cref="GPGSManager.bossAchievementKeys"/>, or empty.</summary>
    public string achievementID = "";

    public AudioClip? explodeSound;
    public bool destroyOnDie = true;

    public bool isDie { get; private set; }

    /// <summary>Stands in for the death when a cleared floor is loaded again.</summary>
    public virtual void ForceClear() => OnClear();

    protected virtual void OnDie(Creature? hitter, string hitterName)
    {
        LeaveEnemyList();
        Party.Hero.OrNull()?.CurrentMainHand.OrNull()?.ApplyStun();
        if (StageManager.CurrentNode.OrNull() is { } node)
            node.RoomObject.IsBossClearedRoom = true;
        StopSequences();
        isDie = true;
        Run(OnDieCameraWorking());
    }

    protected virtual IEnumerable<Wait> OnDieCameraWorking()
    {
        StopTheFight();
        HoldParty(true);
        Feedback.Flash();
        GameManager.Instance.SetGameTimeScale(SlowMotionScale);
        yield return Wait.Seconds(SlowMotionTime);
        GameManager.Instance.SetGameTimeScale(1);
        yield return Wait.For(OnDieCoroutine());

        Party.Leader._creature.EndBattle();
        Party.Leader.isInBossBattle = false;
        HoldParty(false);
        LeaveSpoils();
        bossEnterTrigger.OrNull()?.DefeatBoss();
        OnBattleEnd();
        RecordKill();
        yield return Wait.For(OnSaveBeforeCoroutine());

        if (destroyOnDie)
            SceneObject.Destroy();
        bossEnterTrigger.OrNull()?.SaveClear();
        OnClear();
        StageManager.SaveRunIfAny();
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

    private void StopTheFight()
    {
        bossEnterTrigger.OrNull()?.EndBossFight();
        SoundManager.StopBGM();
        UIManager.Instance.SetBoss(null, "");
        SoundManager.PlayFX(explodeSound);
    }

    /// <summary>Makes the hero and the dog safe onlookers, or lets them go.</summary>
    private void HoldParty(bool isHeld)
    {
        Party.Leader.canControl = !isHeld;
        Party.Leader._creature.MakeInvincible(isHeld);
        Party.Dog.OrNull()?._creature.MakeInvincible(isHeld);
        focusBoss = isHeld;
    }

    private void RecordKill()
    {
        var name = _creature.aName;
        var kill = new Activity(Activity.Type.KILL_BOSS, I._(name), _creature.expAmount) { succeeded = true };
        ActivityManager.Instance.activities.Add(kill);
        UnlockAchievement();

        var slot = SaveManager.GetCurrent();
        if (!slot.GetValue(KillReportedPrefix + name, false))
        {
            AnalyticsManager.CustomEvent(
                "BossCleared_" + name,
                new() { ["floor"] = AnalyticsManager.GetCurrentFloor(), ["cleared"] = true }
            );
        }
        slot[KillReportedPrefix + name] = true;
        slot[KillCountPrefix + name] = slot.GetValue(KillCountPrefix + name, 0) + 1;
        SaveManager.Save();
    }

    private void UnlockAchievement()
    {
        if (achievementID == "")
            return;
        if (GPGSManager.Instance.bossAchievementKeys.TryGetValue(achievementID, out var id))
            GPGSManager.Instance.UnlockAchievement(id);
        else
            Log.Error($"{SceneObject.Name} names the unknown achievement '{achievementID}'.");
    }
}

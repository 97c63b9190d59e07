namespace Undermaw;

// Her defeat: everything of every pattern goes, she talks (the hard rush skips it), the rush shows its results and
// the party goes home.
public sealed partial class Boss_Vivid_BossRush
{
    private const string LeaveChoiceKey = "NPC_Talk_Choice_Leave";
    private const string NormalClearsKey = "BossRush_Normal_ClearCount";
    private const string NormalClearSayKey = "BossRush_Normal_ClearSay";
    private const float SlowScale = 0.2f;
    private const float SlowTime = 0.5f;
    private const float AfterDeathShow = 1;
    private const float AfterTalk = 0.33f;
    private const float VanishDelay = 0.15f;
    private const float BeforeResults = 1;
    private const float CentredEnough = 1.5f;

    /// <summary>How long a result panel may take to open before the sequence goes on without it.</summary>
    private const float PanelOpeningLimit = 5;

    /// <summary>
    /// Replaces the base's whole: she stays among the enemies until her object goes, the hero keeps his weapon, and
    /// whatever her patterns left goes with her.
    /// </summary>
    protected override void OnDie(Creature? hitter, string hitterName)
    {
        PartyRun.MarkBossRoom(isCleared: true);
        pushAttackCoroutine?.Stop();
        pushAttackCoroutine = null;
        StopSequences();
        if (vividShieldArea != null)
            vividShieldArea.isHide = true;

        foreach (var shard in shieldShardList)
            shard.OrNull()?.SceneObject.Destroy();
        shieldShardList.Clear();
        healDataList.Clear();
        curShieldBar.OrNull()?.SceneObject.Destroy();
        curShieldBar = null;

        DestroyAll(chestBullets);
        DestroyAll(chestBulletPoints);
        DestroyAll(spinnerList);
        DestroyAll(spikePillars);
        DestroyAll(rainFinalTapes);
        DestroyAll(rainTapes);
        rainTapeDelayTimers.Clear();
        DestroyAll(bansheeBulletList);
        DestroyAll(bansheeBulletPointList);
        foreach (var platform in platformObjects)
            platform.OrNull()?.Inactivate();
        platformObjects.Clear();

        foreach (var weapon in weaponList)
            Kill(weapon.OrNull()?.Get<Creature>());
        weaponList.Clear();
        Kill(phase2_weapon.OrNull()?.Get<Creature>());
        phase2_weapon = null;
        foreach (var monster in monsterList)
            Kill(monster.OrNull()?.Creature);
        monsterList.Clear();

        tapeAttackWarning.OrNull()?.Destroy();
        tapeAttackWarning = null;
        curBall.OrNull()?.End();
        curBall = null;
        curMagicCircle.OrNull()?.SceneObject.Destroy();
        curMagicCircle = null;
        curMagicBox.OrNull()?.SceneObject.Destroy();
        curMagicBox = null;

        healDataList.Clear();
        healStack = 0;
        isDie = true;
        Run(OnDieCameraWorking());
    }

    protected override IEnumerable<Wait> OnDieCameraWorking()
    {
        var hero = Party.Leader;
        if (!isHardMode)
            hero.canRun = false;
        StopTheFight();
        HoldParty(true);
        Feedback.Flash();
        GameManager.Instance.SetGameTimeScale(SlowScale);
        yield return Wait.Seconds(SlowTime);

        GameManager.Instance.SetGameTimeScale(1);
        yield return Wait.For(OnDieCoroutine());
        yield return Wait.Seconds(AfterDeathShow);
        focusBoss = false;
        yield return Wait.Seconds(AfterDeathShow);

        if (isHardMode)
        {
            EndTheFight();
            Tells.Show(teleportToTownFxPrefab, Position);
            yield return Wait.Seconds(VanishDelay);
            hero._creature.EndBattle();
            hero.isInBossBattle = false;
            HoldParty(false);
        }
        else
        {
            if (UIManager.Exists)
            {
                var dialogue = UIManager.Instance.npcDialogue;
                dialogue.OpenWithLocalization(
                    npcName,
                    defeatTalk,
                    choices: [new ChoicesObject(I._(LeaveChoiceKey), null)]
                );
                yield return Wait.Until(() => !dialogue.IsOpened());
            }
            yield return Wait.Seconds(AfterTalk);
            EndTheFight();
            yield return Wait.Seconds(BeforeResults);

            yield return Wait.For(WhilePanelShows(() => UIManager.Instance.bossRushStageResultPanel));
            yield return Wait.Seconds(BeforeResults);
            yield return Wait.For(WhilePanelShows(() => UIManager.Instance.bossRushResultPanel));
            hero.TeleportToTown();
            Tells.Show(teleportToTownFxPrefab, Position);
            yield return Wait.Seconds(VanishDelay);
            // The rush's own record of a won rush, which its host in town reads; it stays in the open slot until the
            // next save, as a rush saves nothing of itself on the way.
            var slot = SaveManager.GetCurrent();
            slot[NormalClearsKey] = slot.GetValue(NormalClearsKey, 0) + 1;
            slot[NormalClearSayKey] = true;
            GameManager.Instance.Run_Success(false);
        }
        LeaveHerSpoils();
        SceneObject.SetActive(false);
    }

    /// <summary>She blinks to the middle of her arena to fall there, unless she is near it already.</summary>
    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        if (Vector2.Distance(Position, Centre) >= CentredEnough)
            yield return Wait.For(MoveToCenter());
        else
            yield return Wait.Frame;
    }

    /// <summary>The room opens and the victory is recorded, through the framework's own step.</summary>
    private void EndTheFight()
    {
        bossEnterTrigger.OrNull()?.DefeatBoss();
        OnBattleEnd();
        OnDieRecord();
    }

    private void LeaveHerSpoils()
    {
        if (Get<DropGold>() is { } gold)
        {
            Log.Info("Vivid drops her gold");
            gold.Drop();
        }
        if (bossEnterTrigger.OrNull() is not { } trigger)
            return;
        if (bossChestPrefab != null)
            trigger.Place(bossChestPrefab, trigger.portalPosition).isCreateBossSouls = isCreateBossSouls;
        if (fairyPrefab != null)
            trigger.Place(fairyPrefab, trigger.fairyPosition);
    }

    /// <summary>
    /// Waits for a result panel to open, then for it to close. The rush opens it a moment after the room opens, the
    /// very moment at which a plain test of "is it open" would come, and find it not yet open.
    /// </summary>
    private static IEnumerable<Wait> WhilePanelShows(Func<UI_BasicPanel?> panel)
    {
        var waited = 0f;
        while (UIManager.Exists && panel().OrNull()?.IsOpened() != true && waited < PanelOpeningLimit)
        {
            waited += Clock.Delta;
            yield return Wait.Frame;
        }
        yield return Wait.Until(() => !UIManager.Exists || panel().OrNull()?.IsOpened() != true);
    }

    private static void DestroyAll<T>(List<T> made)
        where T : SceneEntity
    {
        foreach (var thing in made)
        {
            switch (thing)
            {
                case SceneObject placed when placed != null:
                    placed.Destroy();
                    break;
                case Component part when part != null:
                    part.SceneObject.Destroy();
                    break;
            }
        }
        made.Clear();
    }
}

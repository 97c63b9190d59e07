using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Notices that a run is getting nowhere, or that the game had to rescue the hero from a wall or the void.</summary>
internal sealed class Watchdog
{
    private const int PatienceSeconds = 60;
    private const int MostMinutesInARoom = 10;
    private const int MostVisits = 8;

    private readonly Dictionary<IProceduralDungeon, int> visits = [];

    /// <summary>The furthest life or phase that each boss in this place has come to.</summary>
    private readonly Dictionary<BossBasic, int> phasesReached = [];

    private (string Scene, IProceduralDungeon? Room) place;
    private (int Kills, int Gold, int BagSpace, float FoeHealth) standing;
    private int stepsInPlace;
    private int idleSteps;
    private int rushFightsEnded;

    /// <summary>
    /// The rush's keeper in the fight, in the life that she is in, and the share of her health that she had when her
    /// fight last went on.
    /// </summary>
    private (BossBasic? Boss, int Life, float Health) keeper;

    /// <summary>How much of a keeper's health, lost for good, is a way on in her fight.</summary>
    private const float KeepersWayOn = 0.1f;

    /// <summary>Looks after a step; null while all is well.</summary>
    public string? Complaint()
    {
        NoteProgress();
        return HasHero && GameManager.Instance.emergencyEscape ? $"the hero was stuck or out of the room {Situation()}"
            : ++idleSteps > PatienceSeconds * Clock.StepsPerSecond
                ? $"no progress for {PatienceSeconds} s {Situation()}"
            : ++stepsInPlace > MostMinutesInARoom * 60 * Clock.StepsPerSecond
                ? $"no way on for {MostMinutesInARoom} minutes {Situation()}"
            : Node is not null && visits[Node] > MostVisits ? $"going round in circles {Situation()}"
            : null;
    }

    private static bool IsStoryTold =>
        CutSceneManager.Exists && CutSceneManager.Instance.IsPlaying
        || UIManager.Exists && UIManager.Instance.npcDialogue.IsOpened();

    private static string Situation()
    {
        if (!HasHero)
            return $"in {Whereabouts}";
        var others = string.Concat(
            Foes.Select(foe => $", {foe.SceneObject.Name} at {foe.Position:0.0} ({foe.status.hp:0} hp)")
        );
        var panel = TopPanel != null ? $", {TopPanel.SceneObject.Name} open" : "";
        return $"in {Whereabouts}, at {Hero.Position:0.0} with {Taste.WeaponIn(Hero.activatedWeaponNum)?.AssetName ?? "bare hands"}{others}{panel}{Hold()}{Seal()}";
    }

    /// <summary>What keeps the controls from the hero when no panel that the bot sees has them.</summary>
    private static string Hold()
    {
        if (IsInControl || TopPanel != null)
            return "";
        string[] holds =
        [
            Scene.IsLoadPending ? "a scene loading" : "",
            ScreenFader.IsFading ? "the screen fading" : "",
            !Hero.canControl ? "the hero held" : "",
            Hero.canControlCount < 0 ? $"the hero held {-Hero.canControlCount} times over" : "",
            !Hero.SceneObject.IsActive ? "the hero put away" : "",
            UI.GUIOpened ? $"the controls taken by {string.Join(", ", OpenPanels())}" : "",
        ];
        return $"; out of control with {string.Join(", ", holds.Where(hold => hold != ""))}";
    }

    /// <summary>
    /// Whether the room's ways out are barred, and by which of its zone's creatures that the bot does not count as
    /// foes: one that cannot be targeted or has been put away holds a battle that the bot never sees.
    /// </summary>
    private static string Seal()
    {
        if (Node?.RoomObject is not { CanMove: false } room)
            return "";
        var hidden = room
            .EnemyZones.SelectMany(zone => zone.spawnedEnemies)
            .Where(enemy => enemy != null)
            .Select(enemy => enemy.Get<Creature>())
            .OfType<Creature>()
            .Where(creature => !creature.isDie && !Foes.Contains(creature))
            .Select(creature =>
                $", {creature.SceneObject.Name} at {creature.Position:0.0} ({creature.status.hp:0} hp{(creature.SceneObject.IsActive ? "" : ", put away")}{(creature.canBeTarget ? "" : ", untargetable")})"
            );
        return $"; the ways out are barred{string.Concat(hidden)}";
    }

    private bool HasABossGoneOn()
    {
        var wentOn = false;
        foreach (var boss in FindAll<BossBasic>())
        {
            if (boss.CurrentPhase <= phasesReached.GetValueOrDefault(boss, 1))
                continue;
            phasesReached[boss] = boss.CurrentPhase;
            wentOn = true;
        }
        return wentOn;
    }

    private static IEnumerable<string> OpenPanels() =>
        Scene
            .FindAll<UI_PanelControl>(includeInactive: true)
            .Where(panel => panel.IsOpened())
            .Select(panel => panel.SceneObject.Name)
            .DefaultIfEmpty("nothing open");

    private void NoteProgress()
    {
        if (place != (Scene.Name, Node))
        {
            (place, stepsInPlace, idleSteps) = ((Scene.Name, Node), 0, 0);
            phasesReached.Clear();
            if (Node is not null)
                visits[Node] = visits.GetValueOrDefault(Node) + 1;
        }
        // An arena of the boss rush holds two or three fights in a row, and a slow weapon can spend ten minutes on
        // them: each fight that ends is a way on, as a door would be.
        var fightsEnded = BossRushManager.Exists ? BossRushManager.Instance.bossRushDatas.Count : 0;
        if (fightsEnded != rushFightsEnded)
            (rushFightsEnded, stepsInPlace, idleSteps) = (fightsEnded, 0, 0);
        // So, anywhere, is a boss's next life or phase: phases only go forward, and a fight that goes nowhere is still
        // caught. Zedora's cultists heal her whole at each fall, and with a slow bow her three lives took ten minutes.
        if (HasABossGoneOn())
            (stepsInPlace, idleSteps) = (0, 0);
        NoteTheKeeper();
        // An ending's talk and credits run longer than the patience, with nothing to hit or take; a scene that
        // never ends is still caught by the time in one place.
        if (IsStoryTold)
            idleSteps = 0;
        if (!HasHero)
            return;
        var now = (Hero.run.killEnemyCount, Hero.run.Money, Hero.run.CountOfEmptyInventory, FoeHealth);
        if (now != standing)
            (standing, idleSteps) = (now, 0);
    }

    /// <summary>
    /// A keeper who keeps losing health for good is being beaten, however slowly: with only shots to hand, which
    /// Vivid's shield heals back, her fight went past ten minutes while every minute took more of her health. Each
    /// tenth of it lost below where it stood is a way on; one healed back as fast as it is hit still stalls. A life
    /// that begins, such as the Demonic Bishop's second and third, which rise with their health whole, is measured
    /// afresh.
    /// </summary>
    private void NoteTheKeeper()
    {
        if (!BossRushManager.Exists || !BossRushManager.Instance.isBossActivated || Find<BossBasic>() is not { } boss)
            return;
        var health = boss._creature.status.GetCurHPRatio();
        if (boss != keeper.Boss || boss.CurrentPhase != keeper.Life)
            keeper = (boss, boss.CurrentPhase, health);
        else if (health <= keeper.Health - KeepersWayOn)
            (keeper.Health, stepsInPlace) = (health, 0);
    }
}

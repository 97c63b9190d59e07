namespace Undermaw;

public sealed partial class Player
{
    private const float RevivalDelay = 1.5f;
    private const float AngelDelay = 2;
    private const float MourningTime = 1.5f;
    private const float BossRushMourningTime = 3;
    private const float ResultPanelOpeningTime = 0.1f;
    private const float VanishDelay = 0.15f;

    public required SceneObject teleportToTownFx;
    public required AudioClip teleportClip;

    /// <summary>Extra lives that bring the hero back at full health.</summary>
    public int life;

    /// <summary>Extra lives for which an angel comes down.</summary>
    public int minotaurLife;

    public string killerName = "";

    private bool isGoingHome;

    /// <summary>Whether the hero is down but about to be revived.</summary>
    public bool onRevive { get; private set; }

    /// <summary>Whether a fallen hero will get up without anyone's help.</summary>
    public bool CanComeBack =>
        life > 0
        || minotaurLife > 0
        || onRevive
        || (Game.minotaurAngel != null && Game.minotaurAngel.SceneObject.IsActive);

    public static void AddDieCount() =>
        Slot[HeroSaveKeys.DefeatCountKey] = Slot.GetValue(HeroSaveKeys.DefeatCountKey, 0) + 1;

    public static void AddRunCount() => Slot[HeroSaveKeys.RunCountKey] = Slot.GetValue(HeroSaveKeys.RunCountKey, 0) + 1;

    public void OnDie(Creature? creature, string hitterName)
    {
        EndMouseUpDash();
        OnBeginStun();
        // Or the weapon would hang in the air above him. A revival draws it again.
        WithCurrentHands(static hand => hand.Inactivate(true));
        if (life > 0)
        {
            life--;
            Run(ReviveAfter(RevivalDelay, RiseAgain));
        }
        else if (minotaurLife > 0)
        {
            minotaurLife--;
            Run(ReviveAfter(AngelDelay, Game.RevivePlayer));
        }
        else
        {
            killerName = hitterName;
            // A living dog plays on, and may yet find a way to revive him.
            if (player2P == null || player2P._creature.isDie)
                GoHome();
        }
    }

    public void TeleportToTown()
    {
        LockPauseAndMap();
        if (Slot.GetValue(TownManager.FirstNightKey, false))
        {
            Slot[TownManager.FirstNightKey] = false;
            SaveManager.Save();
        }
        Scene.Spawn(teleportToTownFx, Position);
        if (player2P != null)
            Scene.Spawn(teleportToTownFx, player2P.Position);
        SoundManager.PlayFX(teleportClip);
        After(VanishDelay, _TeleportToTown);
    }

    private void _TeleportToTown() => Inactivate(follow2P: true);

    private IEnumerable<Wait> ReviveAfter(float seconds, Action revive)
    {
        onRevive = true;
        yield return Wait.Seconds(seconds);
        revive();
        onRevive = false;
    }

    private void RiseAgain()
    {
        Feedback.Flash();
        _creature.Revive(1);
    }

    private void GoHomeIfTheDogHasLeft()
    {
        if (!Game.inDungeonWithDog || player2P != null || CanComeBack)
            return;
        canControl = false;
        GoHome();
    }

    private void GoHome()
    {
        if (isGoingHome)
            return;
        isGoingHome = true;
        Run(MoveToTown());
    }

    private IEnumerable<Wait> MoveToTown()
    {
        LockPauseAndMap();
        // The town greets the first real defeat with a scene.
        if (!Game.isTutorial)
            AddDieCount();
        if (BossRushManager.Exists)
            yield return Wait.For(FailBossRush());
        yield return Wait.Seconds(MourningTime);
        TeleportToTown();
        Game.Run(killerName);
    }

    private static IEnumerable<Wait> FailBossRush()
    {
        yield return Wait.Seconds(BossRushMourningTime);
        BossRushManager.Instance.FailBossRush();
        yield return Wait.Seconds(ResultPanelOpeningTime);
        yield return Wait.Until(() => UIManager.Instance.bossRushResultPanel.OrNull()?.IsOpened() != true);
    }

    private static void LockPauseAndMap()
    {
        if (UIManager.Exists)
            UIManager.Instance.canOpenPausePanel = UIManager.Instance.canOpenMapPanel = false;
    }
}

namespace Undermaw;

public sealed partial class Player
{
    private const float RevivalDelay = 1.5f;
    private const float AngelDelay = 2;
    private const float MourningTime = 1.5f;
    private const float VanishDelay = 0.15f;

    /// <summary>Extra lives that bring the hero back at full health.</summary>
    public int life;

    /// <summary>Extra lives for which an angel comes down.</summary>
    public int minotaurLife;

    /// <summary>Whether the hero is down but about to be revived.</summary>
    public bool onRevive { get; private set; }

    public override bool CanComeBack =>
        life > 0
        || minotaurLife > 0
        || onRevive
        || (Game.minotaurAngel != null && Game.minotaurAngel.SceneObject.IsActive);

    public override void OnDie(Creature? creature, string hitterName)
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
            if (run.EndsWithFall(this))
                run.EndAfterFall(this, MourningTime);
        }
    }

    public override void TeleportToTown()
    {
        run.LockPauseAndMap();
        run.ForgetFirstNight();
        Scene.Spawn(teleportToTownFx, Position);
        foreach (var companion in Party.Companions)
            Scene.Spawn(teleportToTownFx, companion.Position);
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
        run.EndAfterFall(this, MourningTime);
    }
}

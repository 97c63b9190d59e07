namespace Undermaw;

/// <summary>Kindles its bullet and turns it on the hero, and does so anew every two seconds.</summary>
public sealed class Wyvern_ElectroBullet : Component
{
    public Timer activateTimer = new(2);

    protected override void Tick()
    {
        if (!activateTimer.Update(Clock.Delta))
            return;
        var bullet = Require<Bullet>();
        bullet.Activate();
        bullet.AimAt(GameManager.Instance.currentPlayer.Position);
    }
}

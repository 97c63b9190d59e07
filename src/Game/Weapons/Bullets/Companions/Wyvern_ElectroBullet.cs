namespace Undermaw;

/// <summary>Its bullet turns on the hero anew every few seconds.</summary>
[Unplaced("the wyverns of the lava floors")]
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

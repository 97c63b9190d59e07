namespace Undermaw;

/// <summary>Each shot of a magazine fires one bullet more than the shot before, up to one short of the magazine.</summary>
public sealed class Character_Hand_Ormungand : Character_Hand
{
    /// <summary>The bullets of the next shot, with endless ammunition.</summary>
    public int bulletFireCounter = 1;

    public override void _Attack()
    {
        var most = GetMaxShots();
        if (IsInfinityBullet)
            numberOfCashShots = bulletFireCounter;
        else
        {
            var next = most - remainingShots + 1;
            numberOfCashShots = next < 1 ? 1 : Math.Max(1, Math.Min(next, most - 1));
        }
        base._Attack();
        if (!IsInfinityBullet || most < 1)
            return;
        bulletFireCounter = (bulletFireCounter + 1) % most;
        if (bulletFireCounter == 0)
            bulletFireCounter = 1;
    }
}

/*
 * Picks the living, vulnerable foes in a cone ahead and shocks them in one go, nearest to the
 * bullet first. The charge sets both how many are tried and how long a leap may be, and each foe
 * struck is the start of the next leap.
 */
namespace Undermaw;

/// <summary>Lightning that leaps from foe to foe ahead, further and more often the fuller its charge.</summary>
public sealed class Bullet_ElectronsFnger : LightningBullet
{
    private const float ConeHalfAngle = 30;

    // The cone opens from behind the bullet, so that it is already wide at the muzzle.
    private const float ConeSetback = 2;

    private const float LossPerLeap = 0.15f;
    private const float LeastLeapShare = 0.4f;
    private const float LeastReachShare = 0.2f;

    public int chainCount = 5;
    public float chainLength = 5;

    protected override void Discharge()
    {
        // The cast drops the fraction: a charge of 0.5 gives 2 leaps out of 5.
        var leaps = (int)(Maths.Clamp(chargePowerRate, LeastLeapShare, 1) * chainCount);
        var reach = Maths.Clamp(chargePowerRate, LeastReachShare, 1) * chainLength;
        var from = Position;
        var struck = 0;
        foreach (var enemy in FoesAhead().Take(leaps).ToList())
        {
            // The first foe out of reach of the last one struck ends the chain; those after it are
            // not tried.
            if (Vector2.Distance(from, enemy.CenterPosition) > reach)
                break;
            ShowArc(from, enemy.CenterPosition);
            from = enemy.CenterPosition;
            // A damage of 10 is dealt out as 10, 8.5, 7 and so on.
            Shock(enemy, damage * (1 - LossPerLeap * struck++));
        }
        if (struck == 0)
            ShowArc(Position, Position + Forward * reach);
    }

    /// <summary>
    /// With the setback of 2, a foe 1 unit beside the muzzle stands at about 27 degrees and counts;
    /// at 1.5 units it is about 37, and does not.
    /// </summary>
    private IEnumerable<Creature> FoesAhead() =>
        SoughtFoes()
            .Where(foe => foe != null && foe.SceneObject.IsActive && !foe.isDie && !foe.IsInvincible())
            .Where(foe => Forward.AngleTo(foe.CenterPosition - Position + Forward * ConeSetback) <= ConeHalfAngle)
            .OrderBy(foe => Vector2.DistanceSquared(foe.CenterPosition, Position));

    private void Shock(Creature enemy, float strength)
    {
        AttackPlayer(enemy, strength, Vector2.Zero, enemy.Position, Creature.HitType.BULLET, null);
        if (hasExplosive)
            owner.OrNull()?.Get<Player>()?.CreateExplosiveToBullet(enemy.Position, strength);
    }
}

namespace Undermaw;

/// <summary>A siren that plays fans of notes at its target, fast and slow by turns.</summary>
public sealed class EnemyAI_GhostBard : EnemyAI_Siren
{
    private const int FanPairs = 2;
    private const float FanStep = 30;

    private Creature? attackingTarget;
    private float lastAngle;
    private int fansPlayed;

    public override void FireBullets()
    {
        if (attackingTarget != null)
            lastAngle = Aim.Between(Position, attackingTarget.Position);
        Shriek(Aim.Fan(lastAngle, FanPairs, FanStep), slow: int.IsOddInteger(fansPlayed++));
    }

    protected override void Action()
    {
        base.Action();
        attackingTarget = CognizedTarget;
        lastAngle = Aim.Down;
        fansPlayed = 0;
    }
}

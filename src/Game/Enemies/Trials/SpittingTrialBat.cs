namespace Undermaw;

/// <summary>
/// What the fourth trial's small bats share: a spit at the hero's chest, or straight ahead when it has lost him, and an
/// attack clip whose end lets it fly on.
/// </summary>
public abstract class SpittingTrialBat : EnemyAI_Basic
{
    public required Bullet bulletPrefab;

    /// <summary>Set while it spits; its attack clip's end clears it.</summary>
    protected bool action;

    public bool IsActing => action;

    public void FireBullet()
    {
        var aim = CognizedTarget != null ? Aim.Between(Position, Aim.ChestOf(Target)) : Aim.Ahead(GetDirection());
        Creature.Shoot(bulletPrefab, Position, aim);
    }

    public void BeginAttackAnimation() { }

    public void EndAttackAnimation() => action = false;
}

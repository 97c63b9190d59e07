namespace Undermaw;

/// <summary>
/// A slime that wanders its ledge and spouts like a fountain, whether or not anyone is there, while the players can see
/// it.
/// </summary>
public sealed class EnemyAI_BlueSlime : EnemyAI_Basic
{
    private const int SpoutSpread = 45;
    private const int SlowestDrop = 7;
    private const int FastestDrop = 13;
    private const float SwellSeconds = 0.4f;

    public Bullet? bulletPrefab;
    public int bulletCount;
    public Timer atkTimer = new(2.2f);
    public RandomTimer changeDirTimer = new(2);

    private int currentMoveDir = 1;

    protected override void OnUpdate()
    {
        if (Feet.footCast() is null || Feet.frontCast() is not null)
            currentMoveDir = -currentMoveDir;
        if (changeDirTimer.Update(Clock.Delta))
            currentMoveDir = -currentMoveDir;
        MoveDir(new Vector2(currentMoveDir, 0));

        // A swell does not begin where the players cannot see it, and one that has begun is held while the slime is
        // out of sight, behind the display or past the edge: it spouts once it is seen again.
        if ((IsSwelling ? !IsOutOfSight : IsInView) && atkTimer.Update(Clock.Delta))
            FireBullet();
        Animator.SetBool("IsSwelling", IsSwelling);
    }

    private bool IsSwelling => atkTimer.time - atkTimer.timer < SwellSeconds;

    private void FireBullet()
    {
        for (var drop = 0; bulletPrefab != null && drop < bulletCount; drop++)
        {
            var bullet = Creature.Shoot(bulletPrefab, Aim.ChestOf(this), Rng.Range(-SpoutSpread, SpoutSpread));
            bullet.speed = Rng.Range(SlowestDrop, FastestDrop + 1);
        }
    }
}

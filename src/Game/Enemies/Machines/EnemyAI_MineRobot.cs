namespace Undermaw;

/// <summary>A robot that walks its beat whether or not anyone is there, and stops now and then to lay a mine, keeping no more than a few alive.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CreateMine), nameof(EndAttackAnimation))]
public sealed class EnemyAI_MineRobot : EnemyAI_Basic
{
    public SceneObject? minePrefab;
    public int maxMindCount = 3;
    public RandomTimer mineTimer = new(2.5f);

    [Transient]
    public bool isAttacking;

    /// <summary>Every mine it laid; those since destroyed stay as dead entries, and a laid mine outlives the robot.</summary>
    private readonly List<SceneObject?> mineChilds = [];

    protected override void OnUpdate()
    {
        if (isAttacking)
            return;
        var direction = GetDirection();
        if (Feet.frontCast() is not null || Feet.footCast() is null)
            direction = -direction;
        MoveDir(new Vector2(direction, 0));
        if (mineTimer.Update(Clock.Delta) && LivingMines() < maxMindCount)
            Animator.SetTrigger(AttackParameter);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    public void BeginAttackAnimation()
    {
        isAttacking = true;
        Stop();
    }

    public void EndAttackAnimation() => isAttacking = false;

    public void CreateMine()
    {
        if (minePrefab != null)
            mineChilds.Add(Scene.Spawn(minePrefab, Position, 0));
    }

    private int LivingMines()
    {
        var living = 0;
        foreach (var mine in mineChilds)
        {
            if (mine != null)
                living++;
        }
        return living;
    }
}

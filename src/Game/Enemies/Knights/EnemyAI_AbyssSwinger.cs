namespace Undermaw;

/// <summary>
/// What the knights of the deep and their guardians share: a swing in a circle ahead of them, paced by an interval
/// that is full when they first meet a foe, and an attack clip whose end a stun cuts off.
/// </summary>
public abstract class EnemyAI_AbyssSwinger : EnemyAI_Basic
{
    public float attackRange;
    public float actionInterval = 2;
    public Vector2 attackPosition;
    public float attackRadius = 1;
    public SceneObject? slashFx;

    protected float actionTimer;
    protected bool isAttacking;

    protected EnemyAI_AbyssSwinger(float attackRange) => this.attackRange = attackRange;

    /// <summary>How the swing pushes whom it hits.</summary>
    protected abstract Vector2 SwingPush { get; }

    /// <summary>Hits on every call: a clip that fires it twice hits twice.</summary>
    public void CheckCollision() =>
        Knightly.StrikeAround(Creature, Ahead(attackPosition), attackRadius, SwingPush, slashFx);

    /// <summary>Marks an attack clip under way: until it ends the swinger thinks of nothing else.</summary>
    protected void BeginAction()
    {
        isAttacking = true;
        SetMotorAttacking(true);
    }

    protected void EndAction()
    {
        isAttacking = false;
        SetMotorAttacking(false);
    }

    protected override void Started()
    {
        isAttacking = false;
        actionTimer = actionInterval;
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }
}

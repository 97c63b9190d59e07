namespace Undermaw;

/// <summary>A spark of a crow: it flies into the wall a little, waits, and then homes on a point back in the room.</summary>
public sealed class Bullet_WitchCrowChild_HommingType : Bullet_HomingMissile_Vector
{
    public float attackMoveTime = 1;
    public Timer attackMoveTimer = new(1);

    /// <summary>Turns the spinning of its sprite; set on the template.</summary>
    public AutoRotater? rotater;

    [Transient]
    public SceneObject? target;

    public bool isAttackMove { get; private set; }

    public void SetTarget(SceneObject? target) => this.target = target;

    public void SetTargetPosition(Vector2 position) => targetPosition = position;

    public void OnCollider() => _collider.OrNull()?.IsEnabled = true;

    protected override void Started() => attackMoveTimer.time = attackMoveTime * Rng.Range(0.5f, 2.25f);

    protected override void Tick()
    {
        if (target != null)
            targetPosition = target.Position;
        if (!isAttackMove && attackMoveTimer.Update(Clock.Delta))
            StartAttackMove();
        base.Tick();
    }

    private void StartAttackMove()
    {
        isAttackMove = true;
        enableHoming = true;
        OnCollider();
        Activate();
    }
}

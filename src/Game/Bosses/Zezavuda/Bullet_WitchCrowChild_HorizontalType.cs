/*
 * Flies in two legs: Started randomises the wait, and when it runs out Tick calls StartAttackMove
 * once, which turns the shard to about the angle stored through SetAttackMoveAngle. That angle
 * must be set before then.
 */
namespace Undermaw;

/// <summary>A shard of a crow: it leaves the wall in a fan, and then dashes along the wall's own line.</summary>
public sealed class Bullet_WitchCrowChild_HorizontalType : Bullet
{
    private const float DashJitter = 5;

    public float attackMoveTime = 1;
    public Timer attackMoveTimer = new(1);
    public float attackMoveSpeed = 20;
    public float attackMoveAccTime = 0.5f;
    public SceneObject? attackMoveTalePrefab;

    [Transient]
    public float attackMoveAngle;

    public bool isAttackMove { get; private set; }

    public void SetAttackMoveAngle(float angle) => attackMoveAngle = angle;

    protected override void Started() => attackMoveTimer.time = attackMoveTime * Rng.Range(0.75f, 1.25f);

    protected override void Tick()
    {
        // Checked before base.Tick, so the frame that starts the dash already runs with its new
        // angle and speed settings.
        if (!isAttackMove && attackMoveTimer.Update(Clock.Delta))
            StartAttackMove();
        base.Tick();
    }

    private void StartAttackMove()
    {
        isAttackMove = true;
        SetAngle(attackMoveAngle + Rng.Range(-DashJitter, DashJitter));
        toSpeed = attackMoveSpeed;
        accTime = attackMoveAccTime;
        accTimer = 0;
        if (attackMoveTalePrefab != null)
            talePrefab = attackMoveTalePrefab;
    }
}

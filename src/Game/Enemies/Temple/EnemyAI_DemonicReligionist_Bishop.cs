/*
 * Drifts on one timer and attacks on another. OnUpdate draws a new heading whenever moveTimer
 * reaches moveTime, towards a near target or else at random. OnCognition counts actionTimer and,
 * with the target in range, stores tagetPos, shows the warning line and triggers the animation.
 * While action is set both wait, until EndAttackAnimation or a stun clears it.
 */
namespace Undermaw;

/// <summary>
/// A bishop of the cult that floats about its hall and, when its foe comes near, draws a line at it and fires along
/// that line, wherever the foe has gone since.
/// </summary>
[NeedsAnimationEvents(nameof(FireBullet), nameof(EndAttackAnimation))]
public sealed class EnemyAI_DemonicReligionist_Bishop : EnemyAI_Basic
{
    private const string WarningLinePath = "UI/WarningLine";
    private const float LeastDrift = 0.5f;
    private const float MostDrift = 1.2f;
    private const float LineTurn = 90;
    private static readonly Vector2 AimLift = new(0, 0.5f);

    public required Bullet bulletPrefab;
    public Vector2 bulletFirePos;
    public float actionTime = 2.5f;
    public float attackRange = 6;
    public bool canAttack = true;
    public Vector2 tagetPos;
    public Bullet? curBullet;
    public float moveTime = 1;
    /// <summary>
    /// Starts level with moveTime, so the first heading is drawn at the first update.
    /// </summary>
    public float moveTimer = 1;
    public float actionTimer;
    public bool action;

    private Vector2 Muzzle => Ahead(bulletFirePos);

    private float LineAngle => Utility2D.GetAngle(tagetPos + AimLift, Muzzle);

    public void BeginAttackAnimation() { }

    public void FireBullet()
    {
        curBullet = Creature.Shoot(bulletPrefab, Muzzle, LineAngle);
    }

    public void EndAttackAnimation() => action = false;

    public void CreateWarningLine()
    {
        var line = Resources.Load<SceneObject>(WarningLinePath);
        if (!WorldUIManager.Exists || line == null)
            return;
        WorldUIManager.Instance.Spawn(line, Muzzle).Rotation = LineAngle + LineTurn;
    }

    protected override void OnUpdate()
    {
        if (action)
            return;

        moveTimer += Clock.Delta;
        if (moveTimer < moveTime)
            return;

        var near = CognizedTarget != null && TargetDistance < attackRange;
        MoveDir(near ? Target.Position - Position : Dice.InSquare());
        moveTimer = 0;
        moveTime = Rng.Range(LeastDrift, MostDrift);
    }

    protected override void OnCognition()
    {
        if (action || !canAttack)
            return;

        actionTimer += Clock.Delta;
        if (actionTimer < actionTime)
            return;

        // Zeroed before the range check, so a target out of range costs the bishop the whole wait
        // again.
        actionTimer = 0;
        if (TargetDistance > attackRange)
            return;
        // Must be stored before the line is drawn, as LineAngle reads it for both the line and the
        // later shot.
        tagetPos = Target.Position;
        CreateWarningLine();
        Stop();
        action = true;
        Animator.SetTrigger(AttackParameter);
    }

    protected override void LateTick()
    {
        // It holds its facing while its shot is in the air.
        if (curBullet == null && CognizedTarget != null && !IsDead)
            FaceTarget();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        FallFromTheAir();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // If the stun cuts the clip off before EndAttackAnimation, action left set would stop both
        // drifting and attacking.
        action = false;
    }
}

namespace Undermaw;

/// <summary>
/// A floating bomb creature that drifts towards its target, and once within reach lights its fuse, shows a warning and
/// bursts. A stun puts the fuse out, and it drifts in again.
/// </summary>
[NeedsAnimationEvents(nameof(Explode))]
public sealed class EnemyAI_JaPokMan : EnemyAI_Basic
{
    private const float FuseReach = 2;

    public float explodeRange = 4;
    public float speed = 3;
    public SceneObject? explodeFxPrefab;
    public SceneObject? warningUIPrefab;

    [Transient]
    public bool boom;

    [Transient]
    public Vector2 velocity;

    private readonly float maxSpeed = 10;

    protected override void OnCognition()
    {
        if (boom)
            return;
        var distance = TargetDistance;
        velocity = Blast.Home(SceneObject, velocity, Blast.Towards(Position, Target.Position), speed, maxSpeed);
        SceneObject.Face(velocity.X >= 0 ? 1 : -1);
        if (distance < FuseReach)
        {
            boom = true;
            Animator.SetTrigger(AttackParameter);
            if (warningUIPrefab != null && WorldUIManager.Exists)
                Scene.Spawn(warningUIPrefab, Position, SceneObject.Rotation, WorldUIManager.Instance.SceneObject);
        }
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        boom = false;
    }

    public void Explode() => Creature.BlowUp(explodeRange, explodeFxPrefab);
}

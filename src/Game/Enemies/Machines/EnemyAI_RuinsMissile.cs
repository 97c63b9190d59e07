namespace Undermaw;

/// <summary>
/// A living missile that speeds towards its target nose first and blows up when it touches. Over the last stretch it
/// stops steering, so a quick sidestep leaves it flying on past.
/// </summary>
public sealed class EnemyAI_RuinsMissile : EnemyAI_Basic
{
    public float targetSearchRange = 1;
    public float explodeRange = 4;
    public float attackRadius = 0.3f;
    public float maxSpeed = 12;
    public float speed = 20;
    public SceneObject? explodeFxPrefab;

    [Transient]
    public Vector2 velocity;

    [Transient]
    public Vector2 targetDir;

    protected override void OnCognition()
    {
        SceneObject.Rotation = Utility2D.GetAngle(Target.Position, Position);
        var distance = TargetDistance;
        if (distance >= targetSearchRange)
            targetDir = Blast.Towards(Position, Target.Position);
        velocity = Blast.Home(SceneObject, velocity, targetDir, speed, maxSpeed);
        if (distance < attackRadius)
            Explode();
    }

    private void Explode() => Creature.BlowUp(explodeRange, explodeFxPrefab);
}

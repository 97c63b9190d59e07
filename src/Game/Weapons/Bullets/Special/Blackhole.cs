namespace Undermaw;

/// <summary>
/// Stays where it is made and strikes everything around it on the beats of its animation, which calls
/// <see cref="CheckCollision"/>, until <see cref="deactivateTime"/> has passed and the animation winds it down.
/// </summary>
public sealed class Blackhole : Projectile
{
    private const string DeactivateTrigger = "Deactivate";

    public float radius = 7;
    public float damage = 4;
    public float deactivateTime = 3;

    [Transient]
    public Animator? animator;

    private readonly List<Collider> inRange = [];
    private float age;
    private bool isWindingDown;

    /// <summary>
    /// One pulse. There is no list of those already struck: every collider in range is a hit, so a creature with two
    /// colliders in range is struck twice.
    /// </summary>
    public void CheckCollision()
    {
        // A bullet is tagged as one when it is made, so the bullets' layer holds nothing that a pulse strikes; in a
        // crowd it would be nearly all that the pulse met, and a crowd of black holes would cost the square of it.
        Physics.OverlapCircle(Position, radius, LayerMask.All.Without(GameLayers.Bullet), inRange);
        foreach (var collider in inRange)
        {
            var other = collider.SceneObject;
            if (other.Tag is not (Tags.Enemy or Tags.Prop) || other.Get<Creature>() is not { } creature)
                continue;
            creature.Hit(
                owner,
                damage,
                Vector2.Zero,
                creature.Position,
                null,
                ForceMode.Force,
                Creature.HitType.MELEE,
                Creature.HitData.AttackFromType.NONE
            );
        }
    }

    protected override void Created() => animator = Get<Animator>();

    protected override void Tick()
    {
        base.Tick();
        if (isWindingDown)
            return;
        age += Clock.Delta;
        if (age < deactivateTime)
            return;
        isWindingDown = true;
        animator.OrNull()?.SetTrigger(DeactivateTrigger);
    }
}

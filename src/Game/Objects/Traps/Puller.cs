namespace Undermaw;

/// <summary>A vortex that drags bodies to its centre, and may hit and stun each creature once. Its template ends it.</summary>
public sealed class Puller : Component
{
    private const int MostBodies = 10;

    public required LayerMask targetLayer;
    public required float radius;
    public float pullPower = 10;
    public bool pullOnStart = true;
    public bool applyDamage;
    public float damage = 5;
    public bool applyStun;
    public float stunTime = 3;
    public Creature? owner;

    private readonly List<Creature> cachedTarget = [];
    private bool pull;

    public void StartPull() => pull = true;

    public void StopPull() => pull = false;

    protected override void Started() => pull |= pullOnStart;

    protected override void Tick()
    {
        if (!pull)
            return;
        foreach (var hit in Physics.CircleCast(Position, radius, Vector2.Zero, 0, targetLayer).Take(MostBodies))
        {
            var creature = hit.SceneObject.Get<Creature>();
            Drag(hit.SceneObject, creature != null ? creature.CenterPosition : hit.SceneObject.Position);
            if (creature != null && !cachedTarget.Contains(creature))
                Catch(creature);
        }
    }

    private void Drag(SceneObject body, Vector2 center)
    {
        var motor = body.Get<CharacterController2D>();
        if (motor != null)
            motor.AddForce(pullPower * (Position - center), ForceMode.Impulse);
        else
            body.Get<RigidBody>().OrNull()?.AddImpulse(Position - body.Position);
    }

    private void Catch(Creature creature)
    {
        cachedTarget.Add(creature);
        if (applyDamage)
            creature.Hit(owner, damage, hitPoint: creature.Position);
        if (applyStun)
            creature.GetStun(stunTime);
    }
}

/*
 * While pulling, each Tick finds the bodies within radius, pushes them towards the centre, and
 * hits or stuns creatures not met before. StartPull and StopPull only switch the flag that Tick
 * checks.
 */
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

    private readonly List<Collider> hits = new(MostBodies);
    /// <summary>
    /// Creatures already caught. It is not emptied when the pull stops, so a restart does not hit
    /// them again.
    /// </summary>
    private readonly List<Creature> cachedTarget = [];
    private bool pull;

    public void StartPull() => pull = true;

    public void StopPull() => pull = false;

    public void SetOwner(Creature c) => owner = c;

    /// <summary>
    /// Adds to the flag instead of setting it, so that a StartPull made before this is kept when
    /// pullOnStart is false.
    /// </summary>
    protected override void Started() => pull |= pullOnStart;

    protected override void Tick()
    {
        if (!pull)
            return;
        Physics.OverlapCircle(Position, radius, targetLayer, hits);
        // The query keeps no more than its first few results.
        for (var i = 0; i < hits.Count && i < MostBodies; i++)
        {
            var body = hits[i].SceneObject;
            var creature = body.Get<Creature>();
            Drag(body, creature);
            if (creature != null && !cachedTarget.Contains(creature))
                Catch(creature);
        }
    }

    /// <summary>
    /// The push grows with distance and is zero at the centre: with a power of 10, a controller 2
    /// units away gets 20. A plain rigid body gets the bare offset, without pullPower.
    /// </summary>
    private void Drag(SceneObject body, Creature? creature)
    {
        if (body.Get<CharacterController2D>() is { } motor)
        {
            var center = creature != null ? creature.CenterPosition : motor.Position;
            motor.AddForce(pullPower * (Position - center), ForceMode.Impulse);
        }
        else
            body.Get<RigidBody>().OrNull()?.AddImpulse(Position - body.Position);
    }

    private void Catch(Creature creature)
    {
        cachedTarget.Add(creature);
        if (applyDamage)
            creature.Hit(owner, damage, hitPoint: creature.Position, hitterName: "");
        if (applyStun)
            creature.GetStun(stunTime);
    }
}

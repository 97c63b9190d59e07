namespace Undermaw;

/// <summary>One fire of the ring. It hits a foe each time that it passes through.</summary>
public sealed class Skill_FireCircusObject : Component
{
    public required Skill_FireCircus s;
    public float damage = 15;
    public string targetFoeTag = Tags.Enemy;

    protected override void TriggerEntered(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if ((tag == targetFoeTag || tag == Tags.Prop) && other.Get<Creature>() is { isDie: false } creature)
            creature.HitPlainly(s.owner, damage);
    }
}

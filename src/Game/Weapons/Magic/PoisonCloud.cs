namespace Undermaw;

/// <summary>A cloud that poisons every foe of its creature who walks into it, each time anew. It deals no harm itself.</summary>
public sealed class PoisonCloud : Component
{
    public string[] targetFoesGroup = [];
    public Creature? _creature;

    protected override void TriggerEntered(Collider other)
    {
        if (_creature == null || Array.IndexOf(targetFoesGroup, other.SceneObject.Tag) < 0)
            return;
        other.SceneObject.Get<Creature>()?.ApplyConditions(_creature, applyPoison: true);
    }
}

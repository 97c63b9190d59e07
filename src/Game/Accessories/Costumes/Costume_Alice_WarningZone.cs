/*
 * Trigger events only keep the list of foes inside; the tick compares that list with the last
 * known state. The costume and the animator are told when the list turns from empty to filled or
 * back, not for each foe. So a second foe entering changes nothing, and the power is given back
 * only when the last has gone.
 */
namespace Undermaw;

/// <summary>The ring about the costume that notices foes, and tells the costume and its animator.</summary>
public sealed class Costume_Alice_WarningZone : Component
{
    private const string WarningParameter = "Warning";

    public Player_Accessory_Costume_Alice? alice;

    [Transient]
    public Animator? _animator;

    public readonly List<SceneObject> enemies = [];

    [Transient]
    public bool warning;

    protected override void Created() => _animator = GetInParent<Animator>();

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Enemy && !enemies.Contains(other.SceneObject))
            enemies.Add(other.SceneObject);
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Enemy)
            enemies.Remove(other.SceneObject);
    }

    protected override void Tick()
    {
        // A foe destroyed inside the ring would otherwise stay listed and hold the warning on.
        enemies.RemoveAll(enemy => enemy == null);
        var near = enemies.Count > 0;
        if (near == warning)
            return;
        warning = near;
        _animator.OrNull()?.SetBool(WarningParameter, near);
        if (near)
            alice.OrNull()?.ApplyCondition();
        else
            alice.OrNull()?.RemoveCondition();
    }
}

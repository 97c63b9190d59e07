namespace Undermaw;

/// <summary>A puddle of slime that halves the stride of whoever stands in it, and lets every one of them go when it dries.</summary>
public sealed class SlowZone : Component
{
    public float destroyTime = 3;

    [Transient]
    public List<CharacterController2D> target = [];

    protected override void Started() => SceneObject.Destroy(destroyTime);

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Get<CharacterController2D>() is not { } motor)
            return;
        motor.inputWalk = true;
        if (!target.Contains(motor))
            target.Add(motor);
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.SceneObject.Get<CharacterController2D>() is not { } motor)
            return;
        motor.inputWalk = false;
        target.Remove(motor);
    }

    protected override void Destroyed()
    {
        foreach (var motor in target)
            if (motor.OrNull() is { } live)
                live.inputWalk = false;
        target.Clear();
    }
}

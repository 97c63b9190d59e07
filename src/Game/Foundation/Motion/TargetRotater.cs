namespace Undermaw;

/// <summary>Points the top of its object at a target.</summary>
public sealed class TargetRotater : Component
{
    public SceneObject? target;

    protected override void Tick()
    {
        if (target != null)
            SceneObject.Rotation = Utility2D.GetAngle(target.Position, Position);
    }
}

namespace Undermaw;

/// <summary>Moves its object, or its interface rectangle, in a straight line.</summary>
public sealed class AutoMover : Component
{
    public Space space;
    public Vector2 moveDir;
    public float speed;
    public bool anchoredPosition;

    protected override void Tick()
    {
        var step = moveDir.Normalized() * (speed * Clock.Delta);
        if (anchoredPosition)
            UiRect.Of(SceneObject).At += step;
        else
            Position += space == Space.Self ? step.Rotated(SceneObject.Rotation) : step;
    }
}

namespace Undermaw.Engine;

/// <summary>Turns a held stick or key into steps: one at once, then a pause, then a steady run.</summary>
internal sealed class MoveRepeater
{
    private const float DeadZone = 0.5f;
    private const float FirstDelay = 0.4f;
    private const float RepeatDelay = 0.1f;

    private UiDirection? held;
    private float wait;

    public UiDirection? Update(Vector2 push, float delta)
    {
        var direction = DirectionOf(push);
        wait -= delta;
        if (direction == held && wait > 0)
            return null;
        wait = direction == held ? RepeatDelay : FirstDelay;
        return held = direction;
    }

    private static UiDirection? DirectionOf(Vector2 push)
    {
        if (push.Length() < DeadZone)
            return null;
        if (MathF.Abs(push.X) > MathF.Abs(push.Y))
            return push.X > 0 ? UiDirection.Right : UiDirection.Left;
        return push.Y > 0 ? UiDirection.Up : UiDirection.Down;
    }
}

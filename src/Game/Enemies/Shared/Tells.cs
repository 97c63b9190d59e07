namespace Undermaw;

/// <summary>What an attack shows besides its wind-up: warnings before it, and traces during it.</summary>
public static class Tells
{
    /// <summary>Marks, for some seconds, the lane along which something is about to come.</summary>
    public static void WarnOfLane(Vector2 from, float angle, float length, float seconds)
    {
        var middle = from + Aim.Direction(angle) * (length / 2);
        var lane = Scene.Spawn(Resources.Load<SpriteRenderer>("FX/Enemies/WarningLane"), middle, angle);
        lane.size = lane.size with { Y = length };
        lane.SceneObject.Destroy(seconds);
    }

    /// <summary>Spawns an effect, if there is one.</summary>
    public static void Show(SceneObject? effect, Vector2 position, SceneObject? parent = null)
    {
        if (effect != null)
            Scene.Spawn(effect, position, parent: parent);
    }

    /// <summary>Leaves an effect where a figure stands, with its size and facing.</summary>
    public static SceneObject LeaveTrace(SceneObject effect, SceneObject figure)
    {
        var trace = Scene.Spawn(effect, figure.Position);
        trace.LocalScale = figure.LocalScale;
        return trace;
    }

    /// <summary>Leaves a trace that wears the body's present picture and tilt.</summary>
    public static void LeaveAfterImage(SceneObject effect, SceneObject figure, SpriteRenderer body)
    {
        var trace = LeaveTrace(effect, figure);
        if (trace.Get<SpriteRenderer>() is not { } image)
            return;

        (image.sprite, image.flipX, image.flipY) = (body.sprite, body.flipX, body.flipY);
        trace.LocalRotation = figure.LocalRotation;
    }
}

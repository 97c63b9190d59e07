namespace Undermaw.Engine;

/// <summary>What the mouse or a finger is doing. Positions are screen pixels, y up.</summary>
public sealed record PointerEvent
{
    public const int MouseId = -1;

    /// <summary>The finger's id, or <see cref="MouseId"/>.</summary>
    public int Id { get; init; } = MouseId;

    public PointerButton Button { get; init; }
    public Vector2 Position { get; init; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Wheel notches in this frame, positive away from the player.</summary>
    public float Scroll { get; init; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Over { get; init; }

    /// <summary>The object being dragged.</summary>
    public SceneObject? Dragged { get; init; }

    public bool IsLeft => Button == PointerButton.Left;
    public bool IsTouch => Id != MouseId;
}

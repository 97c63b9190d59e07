namespace Undermaw.Engine;

/// <summary>A finger on the screen, in the same pixels as <see cref="Input.Pointer"/>.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);

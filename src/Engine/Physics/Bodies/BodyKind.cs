namespace Undermaw.Engine;

public enum BodyKind
{
    /// <summary>Falls, and is stopped by solid colliders.</summary>
    Dynamic,

    /// <summary>Moves by its velocity and is stopped by nothing.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}

/*
 * Tells how a Wait's Length and Subject are to be read.
 */
namespace Undermaw.Engine;

internal enum WaitKind
{
    Frame,
    Seconds,
    UnscaledSeconds,
    Condition,
    EndOfFrame,
    PhysicsStep,
    Steps,
    Sequence,
}

/*
 * Tells a component, along with the trigger flag, which contact handler to run.
 */
namespace Undermaw.Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

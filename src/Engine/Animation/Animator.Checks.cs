/*
 * Reports under each state's name frames that no object can show, and the faults the state itself
 * finds; without a controller it reports nothing.
 */
namespace Undermaw.Engine;

public sealed partial class Animator : ISelfChecking
{
    void ISelfChecking.Check(ContentSite site)
    {
        foreach (var state in States?.States ?? [])
        {
            var field = $"states.{state.Name}";
            if (state.frames.Length > 0 && FindDisplay() is null)
                site.Fault(field, "nothing on this object or below it can show the frames");
            foreach (var fault in state.Faults(SceneObject, Receiver))
                site.Fault(field, fault);
        }
    }
}

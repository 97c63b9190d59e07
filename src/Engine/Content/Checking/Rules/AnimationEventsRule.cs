/*
 * Compares the event methods that a component's attributes ask for with those offered by the
 * animation event sources on the same scene object, and reports what is left over at the
 * component's site.
 */
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>Each animation event that a component needs is fired by some clip on its object.</summary>
internal sealed class AnimationEventsRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        foreach (var (component, site) in content.All<Component>())
        {
            var needed = component
                .GetType()
                .GetCustomAttributes<NeedsAnimationEventsAttribute>()
                .SelectMany(needs => needs.Methods);
            var fired = component
                .SceneObject.Components.OfType<IAnimationEventSource>()
                .SelectMany(source => source.EventMethods);
            // Except also drops repeats, so a method that two attributes ask for is reported once.
            foreach (var method in needed.Except(fired))
                site.Fault($"{component.GetType().Name} needs the animation event '{method}', which no clip fires");
        }
    }
}

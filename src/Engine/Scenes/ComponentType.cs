using System.Collections.Concurrent;
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>What the scene needs to know of a component class, worked out once.</summary>
internal sealed class ComponentType
{
    private static readonly ConcurrentDictionary<Type, ComponentType> known = new();

    private ComponentType(Type type)
    {
        Priority = type.GetCustomAttribute<TickPriorityAttribute>()?.Priority ?? 0;
        foreach (var callback in Enum.GetValues<Callback>())
        {
            var method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method is not null && method.DeclaringType != typeof(Component))
                Overrides |= callback;
        }
    }

    public int Priority { get; }

    /// <summary>The callbacks that the class has; the others are never called.</summary>
    public Callback Overrides { get; }

    public static ComponentType Of(Type type) => known.GetOrAdd(type, static type => new ComponentType(type));
}

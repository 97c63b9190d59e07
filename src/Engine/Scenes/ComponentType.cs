using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>What the scene needs to know of a component class, worked out once.</summary>
internal sealed class ComponentType
{
    private const int ContactPhases = 3;

    // Compiling a constructor costs about a millisecond, which only a class that is spawned often earns back.
    private const int BlanksBeforeCompiling = 24;

    private static readonly ConcurrentDictionary<Type, ComponentType> known = new();

    // Trigger callbacks by phase, then collision callbacks by phase: one bit for each in the order of the phases.
    private static readonly (string Name, Type Argument)[] ContactCallbacks =
    [
        ("TriggerEntered", typeof(Collider)),
        ("TriggerStayed", typeof(Collider)),
        ("TriggerExited", typeof(Collider)),
        ("CollisionEntered", typeof(Collision)),
        ("CollisionStayed", typeof(Collision)),
        ("CollisionExited", typeof(Collision)),
    ];

    private readonly Type type;
    private Func<Component>? makeBlank;
    private int blanksMade;

    private ComponentType(Type type)
    {
        this.type = type;
        Priority = type.GetCustomAttribute<TickPriorityAttribute>()?.Priority ?? 0;
        foreach (var callback in Enum.GetValues<Callback>())
        {
            if (IsOverridden(type, callback.ToString(), []))
                Overrides |= callback;
        }
        for (var bit = 0; bit < ContactCallbacks.Length; bit++)
        {
            if (IsOverridden(type, ContactCallbacks[bit].Name, [ContactCallbacks[bit].Argument]))
                HeardContacts |= 1 << bit;
        }
    }

    public int Priority { get; }

    /// <summary>The callbacks that the class has; the others are never called.</summary>
    public Callback Overrides { get; }

    /// <summary>The contact callbacks that the class has, a bit for each (<see cref="ContactBit"/>).</summary>
    public int HeardContacts { get; }

    /// <summary>How a spawn copies the class's values, kept here so that a crowd's spawns need not look it up.</summary>
    public CopyPlan Copying => field ??= CopyPlan.Of(type);

    /// <summary>
    /// A new component of the class, as its constructor leaves it. Made through reflection, a blank cost a spawn more
    /// than its constructor; a class spawned often is made by a compiled call of the constructor.
    /// </summary>
    public Component CreateBlank()
    {
        if (makeBlank is null && ++blanksMade > BlanksBeforeCompiling)
            makeBlank = Expression.Lambda<Func<Component>>(Expression.New(type)).Compile();
        return makeBlank is null ? (Component)Activator.CreateInstance(type)! : makeBlank();
    }

    public static ComponentType Of(Type type) => known.GetOrAdd(type, static type => new ComponentType(type));

    /// <summary>The bit of <see cref="HeardContacts"/> that stands for the callback of a phase of a contact.</summary>
    public static int ContactBit(ContactPhase phase, bool isTrigger) =>
        1 << ((int)phase + (isTrigger ? 0 : ContactPhases));

    /// <summary>
    /// Whether the class has the callback for a phase of a contact. A touch that lasts calls every component of both
    /// objects in every step, and most of them have none.
    /// </summary>
    public bool Hears(ContactPhase phase, bool isTrigger) => (HeardContacts & ContactBit(phase, isTrigger)) != 0;

    private static bool IsOverridden(Type type, string name, Type[] arguments) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, arguments) is { } method
        && method.DeclaringType != typeof(Component);
}

/*
 * Connects a track's text to a live field. Bind finds the object and member that the target names,
 * takes compiled accessors for the member, and wraps them in a KeyedField of the member's type.
 * That field then asks CurveOf for the keys, which are read on first use and shared by the objects
 * the track is bound to.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>The keys of one field. Numbers, vectors and colours blend between keys; anything else changes at them.</summary>
internal sealed class ClipTrack(string target, Dictionary<ClipTime, ContentNode> keys, AnimationClip clip)
{
    /// <summary>
    /// Compiling is slow, so the accessors are kept by member and take the owner as a plain object,
    /// which lets them serve any instance.
    /// </summary>
    private static readonly ConcurrentDictionary<MemberInfo, (Delegate Get, Delegate Set)> accessors = new();

    private static readonly Dictionary<string, string> ObjectMembers = new()
    {
        ["position"] = nameof(SceneObject.LocalPosition),
        ["rotation"] = nameof(SceneObject.LocalRotation),
        ["scale"] = nameof(SceneObject.LocalScale),
        ["scaleZ"] = nameof(SceneObject.ScaleZ),
        ["active"] = nameof(ActiveSwitch.Active),
    };

    /// <summary>
    /// Held as an object because the type of the values is known only once a field is bound.
    /// </summary>
    private object? curve;

    public string Target => target;

    /// <summary>Finds the field below an animated object and remembers its present value; null when there is none.</summary>
    public KeyedField? Bind(SceneObject animated)
    {
        // "Hand/Blade:position" splits into the child "Hand/Blade" and the name "position".
        // Without a colon the index is -1, so the name starts at 0 and the animated object itself
        // is the holder.
        var colon = target.LastIndexOf(':');
        var holder = colon <= 0 ? animated : animated.FindChild(target[..colon]);
        if (holder == null || Locate(holder, target[(colon + 1)..]) is not ({ } owner, { } member))
            return null;
        var type = FieldOrProperty.TypeOf(member);
        var (get, set) = accessors.GetOrAdd(member, Compile, type);
        return (KeyedField)Activator.CreateInstance(typeof(KeyedField<>).MakeGenericType(type), owner, get, set, this)!;
    }

    /// <summary>
    /// The first call settles T, and the cast fails for any other, so a track must lead to the same
    /// type of field wherever it is bound.
    /// </summary>
    public Curve<T> CurveOf<T>() => (Curve<T>)(curve ??= new Curve<T>(ReadKeys<T>(), clip.ease));

    private (float Time, T Value)[] ReadKeys<T>()
    {
        var read = new (float, T)[keys.Count];
        var index = 0;
        // The keys come in the dictionary's order; Curve sorts them.
        foreach (var (time, value) in keys)
            read[index++] = (time.SecondsInto(clip), value.As<T>()!);
        return read;
    }

    private static (object? Owner, MemberInfo? Member) Locate(SceneObject holder, string name)
    {
        // Exactly one dot means a component's member; any other name is looked for on the object.
        // A missing component gives a null member too, which Bind turns into null.
        if (name.Split('.') is [var className, var memberName])
        {
            var component = holder.Components.FirstOrDefault(candidate => IsNamed(candidate.GetType(), className));
            return (component, MemberOf(component, memberName == "enabled" ? nameof(Component.IsEnabled) : memberName));
        }
        object owner = name == "active" ? new ActiveSwitch(holder) : holder;
        return (owner, MemberOf(owner, ObjectMembers.GetValueOrDefault(name, name)));
    }

    /// <summary>
    /// Base classes count, so a track can name a component by a class it derives from.
    /// </summary>
    private static bool IsNamed(Type? type, string name) =>
        type is not null && (type.Name == name || IsNamed(type.BaseType, name));

    private static MemberInfo? MemberOf(object? owner, string name) =>
        owner
            ?.GetType()
            .GetMember(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase)
            .FirstOrDefault(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true });

    private static (Delegate, Delegate) Compile(MemberInfo member, Type type)
    {
        var owner = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(type);
        var access = Expression.MakeMemberAccess(Expression.Convert(owner, member.DeclaringType!), member);
        // Named outright because an assignment has a value, and the inferred delegate would return
        // it instead of being the Action that KeyedField expects.
        var setter = typeof(Action<,>).MakeGenericType(typeof(object), type);
        return (
            Expression.Lambda(access, owner).Compile(),
            Expression.Lambda(setter, Expression.Assign(access, value), owner, value).Compile()
        );
    }

    /// <summary>
    /// Presents a getter and a method as one writable property, so that "active" can be keyed like
    /// any other member.
    /// </summary>
    private sealed class ActiveSwitch(SceneObject target)
    {
        public bool Active
        {
            get => target.IsActiveSelf;
            set => target.SetActive(value);
        }
    }
}

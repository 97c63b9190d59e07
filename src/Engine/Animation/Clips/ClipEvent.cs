/*
 * Makes a reflected method call out of an event's text. The constructor only splits the text; the
 * first check or firing searches each component's type, then the static methods of the
 * IAnimationCommands classes, and keeps what it finds. HasHandler and Fire share that search, so
 * the content check accepts what will run. An instance belongs to a clip, so its handlers and
 * their argument arrays are shared by the animators that play it.
 */
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>A call that a clip makes, by name, on every component of an object that has the method.</summary>
internal sealed class ClipEvent
{
    /// <summary>
    /// One type's own methods at a time, because reflection on a derived type leaves out the
    /// private methods of its bases. FindHandler climbs the bases itself.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ILookup<string, MethodInfo> Commands = TypeCatalog
        .Implementing(typeof(IAnimationCommands))
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
        .ToLookup(method => method.Name);

    private readonly string? argument;
    private readonly Dictionary<Type, Handler?> handlers = [];
    private Handler? command;

    public ClipEvent(float time, string call)
    {
        var parts = call.Split(' ', 2, StringSplitOptions.TrimEntries);
        (Time, Method, argument) = (time, parts[0], parts.ElementAtOrDefault(1));
    }

    public float Time { get; }
    public string Method { get; }

    /// <summary>
    /// Position 1 leaves the first parameter for the animated object, which Fire fills in.
    /// </summary>
    private Handler? Command =>
        command ??= Commands[Method].Select(method => Prepare(method, 1)).FirstOrDefault(found => found is not null);

    /// <summary>
    /// Works in both directions of play. With an event at 0.3, the step from 0.2 to 0.3 includes it
    /// and the step from 0.3 to 0.4 does not, unless includeStart is set, so consecutive steps do
    /// not fire it twice.
    /// </summary>
    public bool LiesBetween(float from, float to, bool includeStart)
    {
        var isAtStart = MathF.Abs(Time - from) <= AnimationClip.Tolerance;
        var isWithin =
            Time >= MathF.Min(from, to) - AnimationClip.Tolerance
            && Time <= MathF.Max(from, to) + AnimationClip.Tolerance;
        return isAtStart ? includeStart : isWithin;
    }

    public bool HasHandler(SceneObject receiver) =>
        receiver.Components.Any(component => HandlerOf(component) is not null) || Command is not null;

    public void Fire(SceneObject receiver)
    {
        var handled = false;
        // Goes by index, as a handler that adds or removes components would invalidate an
        // enumerator.
        for (var i = 0; i < receiver.Components.Count; i++)
        {
            var component = receiver.Components[i];
            if (HandlerOf(component) is not { } handler)
                continue;
            // Set before the call, so that a handler that throws still keeps the command from
            // running in its place.
            handled = true;
            if (handler.Invoke(component, component) is IEnumerable<Wait> steps)
                component.Run(steps);
        }
        if (handled)
            return;
        if (Command is not { } fallback)
        {
            Log.Error($"Nothing on {receiver.Path} receives the animation event \"{Method}\".");
            return;
        }
        fallback.Arguments[0] = receiver;
        fallback.Invoke(null, receiver);
        // The clip outlives the receiver, and must not keep it in memory.
        fallback.Arguments[0] = null;
    }

    private Handler? HandlerOf(Component component)
    {
        var type = component.GetType();
        // A type without a handler is remembered as null, which spares it a second search.
        if (!handlers.TryGetValue(type, out var handler))
            handlers[type] = handler = FindHandler(type);
        return handler;
    }

    /// <summary>
    /// The most derived type with a fitting method wins, and within it the fitting overload with
    /// the fewest parameters.
    /// </summary>
    private Handler? FindHandler(Type type) =>
        type == typeof(Component)
            ? null
            : type.GetMethods(Declared)
                .Where(method => method.Name == Method)
                .OrderBy(method => method.GetParameters().Length)
                .Select(method => Prepare(method, 0))
                .FirstOrDefault(found => found is not null)
                ?? FindHandler(type.BaseType!);

    /// <summary>Fits the argument to the parameter at <paramref name="position"/>; null when the method cannot take it.</summary>
    private Handler? Prepare(MethodInfo method, int position)
    {
        var parameters = method.GetParameters();
        // For the command "Spawn Effects/Dust" this is 1 + 1 = 2: the method needs at least two
        // parameters, and any beyond them must be optional.
        var given = position + (argument is null ? 0 : 1);
        if (parameters.Length < given || !parameters.Skip(given).All(parameter => parameter.IsOptional))
            return null;
        var arguments = parameters.Select(parameter => parameter.IsOptional ? parameter.DefaultValue : null).ToArray();
        if (argument is null)
            return new Handler(method, arguments);
        // Read as a line of content, so the argument is written as any content value of the
        // parameter's type would be. The result is reused at each firing.
        var node = ContentNode.Parse($"{Method}: {argument}", "an animation event")[Method];
        return
            node is not null
            && new ContentBinder().TryRead(node, parameters[position].ParameterType, out arguments[position])
            ? new Handler(method, arguments)
            : null;
    }

    private sealed record Handler(MethodInfo Method, object?[] Arguments)
    {
        public object? Invoke(object? target, SceneEntity context)
        {
            try
            {
                // Without this flag the log would show reflection's wrapper instead of the
                // handler's own exception.
                return Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, Arguments, null);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, context);
                return null;
            }
        }
    }
}

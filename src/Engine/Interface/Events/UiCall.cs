using System.Globalization;
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>A handler bound in content: a public method of an object or of one of its components.</summary>
public sealed class UiCall
{
    public SceneObject? target;
    public string method = "";

    /// <summary>Text, a number, a bool or an enum's name. Without it, a method may take the event's own value.</summary>
    public string? argument;

    /// <summary>Whether the target has a method that this call fits, for an event that carries the given type.</summary>
    internal bool CanBind(Type? valueType) => Bind(valueType, null) != null;

    internal void Invoke(Type? valueType, object? value)
    {
        if (target == null)
            return;
        var call = Bind(valueType, value) ?? throw new MissingMethodException($"{target} has no fitting '{method}'.");
        call();
    }

    private Action? Bind(Type? valueType, object? value)
    {
        if (target == null)
            return null;
        // The game's components come before the engine's, whose method names are common words.
        var components = target.Components.OrderBy(component =>
            component.GetType().Assembly == typeof(UiCall).Assembly
        );
        foreach (var receiver in components.Append<object>(target))
        {
            var named = receiver.GetType().GetMethods().Where(found => found.Name == method && !found.IsGenericMethod);
            foreach (var found in named.OrderByDescending(found => found.GetParameters().Length))
            {
                if (ArgumentsFor(found.GetParameters(), valueType, value) is { } arguments)
                    return () => found.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }
        return null;
    }

    private object?[]? ArgumentsFor(ParameterInfo[] parameters, Type? valueType, object? value)
    {
        if (parameters.Length == 0)
            return argument == null ? [] : null;
        if (parameters.Skip(1).Any(parameter => !parameter.IsOptional))
            return null;

        var first = parameters[0];
        var defaults = parameters.Skip(1).Select(_ => Type.Missing);
        if (argument != null)
            return Parse(argument, first.ParameterType) is { } parsed ? [parsed, .. defaults] : null;
        if (first.ParameterType.IsAssignableFrom(valueType))
            return [value, .. defaults];
        return first.IsOptional ? [Type.Missing, .. defaults] : null;
    }

    private static object? Parse(string text, Type type)
    {
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out var member) ? member : null;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => text,
            TypeCode.Boolean when bool.TryParse(text, out var flag) => flag,
            TypeCode.Int32 when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
            TypeCode.Single when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
            _ => null,
        };
    }
}

/*
 * Chooses by type how a node becomes a value, and turns exceptions into faults. TryRead runs
 * ReadValue inside Attempt, so nested calls catch their own errors and a fault lands on the
 * nearest node being tried. ReadValue hands compound types to ReadCollection and ReadObject, which
 * call back for what lies inside. The definition and Owner are fixed when the binder is made; the
 * readers and the flag-enum answers are shared by all binders.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>Turns nodes into values of any type. A fault is reported at its node, and the rest is still bound.</summary>
public sealed partial class ContentBinder
{
    /// <summary>
    /// Two readers for one type would make ToDictionary throw, and the class could not be used.
    /// </summary>
    private static readonly Dictionary<Type, IValueReader> Readers = TypeCatalog
        .CreateAll<IValueReader>()
        .ToDictionary(reader => reader.Type);

    private static readonly ConcurrentDictionary<Type, bool> FlagEnums = new();

    private readonly Definition? definition;

    public ContentBinder() { }

    internal ContentBinder(Definition definition, SceneObject? owner)
    {
        this.definition = definition;
        Owner = owner;
    }

    /// <summary>The template object whose component is being bound, where "./Child" starts; otherwise null.</summary>
    public SceneObject? Owner { get; }

    /// <summary>
    /// A failed read gives the default, such as 0 for a float; use TryRead to tell the two apart.
    /// </summary>
    public T? Read<T>(ContentNode node) => TryRead(node, typeof(T), out var value) ? (T?)value : default;

    public bool TryRead(ContentNode node, Type type, out object? value) => TryRead(node, type, null, out value);

    private bool TryRead(ContentNode node, Type type, object? current, out object? value)
    {
        // A lambda cannot capture an out parameter; the local stays null if the read fails.
        object? read = null;
        var succeeded = Attempt(node, () => read = ReadValue(node, type, current));
        value = read;
        return succeeded;
    }

    private bool Attempt(ContentNode node, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error)
            when (error is FormatException or ContentException or TargetInvocationException or ArgumentException)
        {
            // A ContentException counts as something missing, which ReportLack may keep quiet; the
            // others fault at once, with the inner message when reflection wrapped it.
            if (error is ContentException)
                ReportLack(node, error.Message);
            else
                node.Fault(error.GetBaseException().Message);
            return false;
        }
    }

    /// <summary>Reports something missing, unless an abstract definition may be leaving it to its heirs.</summary>
    private void ReportLack(ContentNode node, string message)
    {
        if (definition is not { IsAbstract: true })
            node.Fault(message + ResourcePaths.Blame(node, definition?.Path ?? ""));
    }

    private object? ReadValue(ContentNode node, Type type, object? current)
    {
        if (type == typeof(ContentNode))
            return node;
        // Nullable comes off first, so a reader for Color also serves Color?.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return node.IsNull ? null : ReadValue(node, underlying, current);
        if (node.IsNull && !type.IsValueType)
            return null;
        // A reader takes the place of the built-in forms below, even for an enum or a collection.
        if (Readers.TryGetValue(type, out var reader))
            return Record(reader.Read(node, this), node);
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type.IsPrimitive || type == typeof(string) || type == typeof(decimal))
            return ReadPrimitive(node, type);
        if (IsReference(node, type))
            return ReadReference(node, type);
        return ReadCollection(node, type) ?? ReadObject(node, type, current);
    }

    private static object ReadPrimitive(ContentNode node, Type type)
    {
        if (!node.IsScalar || node.IsBlank)
            throw Expected(type, node);
        try
        {
            // A number too large for its type, such as 300 for a byte, is reported like a
            // malformed one.
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw Expected(type, node);
        }
    }

    private static object ReadEnum(ContentNode node, Type type)
    {
        var isFlags = FlagEnums.GetOrAdd(type, static type => type.IsDefined(typeof(FlagsAttribute)));
        if (isFlags && node is { IsList: true, Items.Count: 0 })
            return Enum.ToObject(type, 0);
        var text = node.IsList ? string.Join(',', node.Items.Select(item => item.Text)) : node.Text;
        var isKnown =
            Enum.TryParse(type, text, out var value) || Enum.TryParse(type, text, ignoreCase: true, out value);
        // Without flags a comma is refused, since TryParse would combine values 1 and 2 into 3;
        // IsDefined refuses a number that has no name.
        return isKnown && (isFlags || (!text.Contains(',') && Enum.IsDefined(type, value!)))
            ? value!
            : throw new FormatException($"expected one of {string.Join(", ", Enum.GetNames(type))}, found {node}");
    }

    private static FormatException Expected(Type type, ContentNode node)
    {
        // The whole-number range relies on TypeCode's order, where the integers run unbroken from
        // SByte to UInt64.
        var wanted = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => "true or false",
            TypeCode.String => "text",
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
            >= TypeCode.SByte and <= TypeCode.UInt64 => "a whole number",
            _ => $"a value of type {type.Name}",
        };
        return new FormatException($"expected {wanted}, found {node}");
    }
}

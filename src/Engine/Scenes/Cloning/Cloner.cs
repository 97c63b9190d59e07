using System.Collections;
using System.Runtime.CompilerServices;

namespace Undermaw.Engine;

/// <summary>
/// Copies an object tree. Lists and plain records are copied, references into the tree are remapped, assets and
/// outside objects are shared, and delegates are left out. The copy sleeps until it is woken.
/// </summary>
internal sealed class Cloner
{
    // A bullet's spawn leaves no garbage of its own making, so that a crowd's objects lie close together in memory. A
    // cloner that has copied a scene is let go: emptying its large table would cost each later spawn more than it saves.
    private const int MostKeptCopies = 256;

    private static readonly PerGame<Stack<Cloner>> spares = new(() => new());

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> components = [];
    private SceneObject? firstCopy;

    public static (SceneObject Root, T Clone) Clone<T>(T original, SceneObject? parent)
        where T : SceneEntity
    {
        ArgumentNullException.ThrowIfNull(original);
        var source = original as SceneObject ?? ((Component)(SceneEntity)original).SceneObject;
        var cloner = Borrow();
        var root = cloner.CopyTree(source, parent);
        root.Name += "(Clone)";
        cloner.CopyValues();
        var clone = (T)cloner.copies[original];
        cloner.Return();
        return (root, clone);
    }

    /// <summary>Clones the children as roots, with their references to each other remapped.</summary>
    public static SceneObject[] CloneChildren(SceneObject source)
    {
        var cloner = new Cloner();
        SceneObject[] roots = [.. source.Children.Select(child => cloner.CopyTree(child, null))];
        cloner.CopyValues();
        return roots;
    }

    public object? Copy(object? value)
    {
        if (value is null or Delegate)
            return null;
        if (copies.TryGetValue(value, out var copy))
            return copy;
        if (value is SceneEntity)
            return value;
        var plan = CopyPlan.Of(value.GetType());
        return value switch
        {
            _ when plan.IsShared => value,
            Array array => CopyArray(array),
            IDictionary { IsReadOnly: false } dictionary => CopyDictionary(dictionary),
            _ => CopyRecord(value, plan),
        };
    }

    private static Cloner Borrow() => spares.Value.TryPop(out var cloner) ? cloner : new Cloner();

    private void Return()
    {
        if (copies.Count > MostKeptCopies)
            return;
        copies.Clear();
        components.Clear();
        firstCopy = null;
        spares.Value.Push(this);
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name, parent, isTemplate: parent is { IsTemplate: true })
        {
            Tag = source.Tag,
            Layer = source.Layer,
            IsActiveSelf = source.IsActiveSelf,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
            LocalZ = source.LocalZ,
            ScaleZ = source.ScaleZ,
        };
        copies[source] = copy;
        firstCopy ??= copy;
        for (var i = 0; i < source.Components.Count; i++)
            AttachBlank(source.Components[i], copy);
        for (var i = 0; i < source.Children.Count; i++)
        {
            // An object may be cloned to below itself, and the clone is no part of the original.
            if (!ReferenceEquals(source.Children[i], firstCopy))
                CopyTree(source.Children[i], copy);
        }
        return copy;
    }

    private void AttachBlank(Component original, SceneObject owner)
    {
        var blank = original.TypeInfo.CreateBlank();
        blank.IsEnabled = original.IsEnabled;
        owner.Attach(blank, original.TypeInfo);
        copies[original] = blank;
        components.Add((original, blank));
    }

    private void CopyValues()
    {
        foreach (var (from, to) in components)
            from.TypeInfo.Copying.CopyData(from, to, this);
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        if (array.Rank == 1 && !CopyPlan.Of(array.GetType().GetElementType()!).IsShared)
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Copy(array.GetValue(i)), i);
        }
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        copies[dictionary] = copy;
        foreach (DictionaryEntry entry in dictionary)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    /// <summary>Also copies lists and queues, which are no more than records around an array.</summary>
    private object CopyRecord(object record, CopyPlan plan)
    {
        var copy = ShallowCopy(record);
        copies[record] = copy;
        foreach (var field in plan.DeepFields)
            field.SetValue(copy, Copy(field.GetValue(record)));
        return copy;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object ShallowCopy(object original);
}

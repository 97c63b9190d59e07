using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Undermaw.Engine;

/// <summary>Reads "Method", "Method(argument)" and either with a path in front, as in "../List:Pick(2)".</summary>
internal sealed partial class UiCallReader : ValueReader<UiCall>
{
    /// <summary>Whether each class has a game method of each name that a call has asked for.</summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), bool> GameMethods = new();

    public override UiCall Read(ContentNode node, ContentBinder binder)
    {
        var match = Notation().Match(node.Text);
        if (!match.Success)
            throw new FormatException($"expected Method, Method(argument) or ./Path:Method, found {node}");
        var (path, method, argument) = (match.Groups["path"], match.Groups["method"].Value, match.Groups["argument"]);
        return new UiCall
        {
            target = path.Success
                ? (SceneObject)new ObjectReference(node, path.Value).Resolve(binder.Owner, typeof(SceneObject))
                : NearestWith(method, binder.Owner),
            method = method,
            argument = argument.Success ? argument.Value : null,
        };
    }

    private static SceneObject NearestWith(string method, SceneObject? start)
    {
        for (var owner = start; owner != null; owner = owner.Parent)
        {
            if (owner.Components.Any(component => HasGameMethod(component, method)))
                return owner;
        }
        throw new ContentException($"no component here or above has a public method '{method}'");
    }

    // The engine's own methods need a path, or a button's "Select" would never reach its panel.
    private static bool HasGameMethod(Component component, string name) =>
        GameMethods.GetOrAdd(
            (component.GetType(), name),
            static key =>
                key.Type.GetMethods()
                    .Any(method =>
                        method.Name == key.Name && method.DeclaringType!.Assembly != typeof(Component).Assembly
                    )
        );

    [GeneratedRegex(@"^((?<path>[./][^:]*):)?(?<method>\w+)(\((?<argument>.+)?\))?$")]
    private static partial Regex Notation();
}

/*
 * Prints one object or every root of the scene, one line each, with children indented by two
 * spaces below their parent.
 */
namespace Undermaw.Workbench;

/// <summary>Shows what there is to name in a script.</summary>
public sealed class DumpCommand()
    : PlayCommand("dump [OBJECT] [DEPTH]", "Prints the object tree; inactive objects are not opened.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        // A number in first place is taken as the depth, so "dump 2" prints all roots with their
        // direct children.
        IEnumerable<SceneObject> roots =
            arguments.HasMore && !arguments.IsNumberNext ? [ObjectFinder.Require(arguments.Word())] : Scene.Roots;
        var depth = arguments.Integer(int.MaxValue);
        foreach (var root in roots)
            Print(play.Output, root, "", depth);
    }

    private static void Print(TextWriter output, SceneObject shown, string indent, int depth)
    {
        var components = string.Join(", ", shown.Components.Select(component => component.GetType().Name));
        var state = shown.IsActiveSelf ? "" : " (inactive)";
        output.WriteLine($"{indent}{shown.Name}{state} at {shown.Position:0.##} [{components}]");
        // The empty indent marks a root, so an inactive object is still opened when it is the one
        // asked for.
        if (depth <= 1 || (!shown.IsActiveSelf && indent.Length > 0))
            return;
        foreach (var child in shown.Children)
            Print(output, child, indent + "  ", depth - 1);
    }
}

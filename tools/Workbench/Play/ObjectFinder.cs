namespace Undermaw.Workbench;

/// <summary>Finds what a script names. Active objects come before inactive ones, and the oldest first.</summary>
public static class ObjectFinder
{
    private const string CloneSuffix = "(Clone)";

    private static IEnumerable<SceneObject> Everything =>
        Scene.Roots.SelectMany(root => root.SelfAndDescendants(includeInactive: true));

    /// <summary>By name or the end of a path ("Shop/Close"), else by tag, else by the text that it shows.</summary>
    public static SceneObject? Find(string name) =>
        Everything
            .Where(found => IsNamed(found, name))
            .Concat(Everything.Where(found => found.Tag == name))
            .Concat(Scene.FindAll<Text>().Where(caption => caption.text == name).Select(caption => caption.SceneObject))
            .MinBy(found => !found.IsActive);

    public static SceneObject Require(string name) =>
        Find(name) ?? throw new ScriptException($"there is no object '{name}'; `dump` lists them");

    public static Component? FindComponent(Type type) =>
        Everything
            .SelectMany(found => found.Components)
            .Where(type.IsInstanceOfType)
            .MinBy(found => !found.SceneObject.IsActive);

    private static bool IsNamed(SceneObject candidate, string name) =>
        $"/{candidate.Path}"
            .Replace(CloneSuffix, "")
            .EndsWith($"/{name.Replace(CloneSuffix, "")}", StringComparison.Ordinal);
}

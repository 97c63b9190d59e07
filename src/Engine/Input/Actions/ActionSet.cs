namespace Undermaw.Engine;

/// <summary>All the actions of a game, in the order in which its options list them.</summary>
public sealed class ActionSet : Asset
{
    public List<InputAction> actions = [];

    /// <summary>The text key of a category's heading.</summary>
    public static string LabelOf(string category) => $"Input_Category_{category}";

    public InputAction? Find(string name) => actions.Find(action => action.name == name);

    public IEnumerable<InputAction> InCategory(string category) => actions.Where(action => action.category == category);

    internal static ActionSet Load() => ForInterfaceOnly();

    /// <summary>What the interface needs, so that it works in a game that declares no actions.</summary>
    private static ActionSet ForInterfaceOnly() => new()
    {
        actions =
        [
            new() { name = "UIHorizontal", bindings = ["Right", "-Left", "Pad.DPadRight", "-Pad.DPadLeft"] },
            new() { name = "UIVertical", bindings = ["Up", "-Down", "Pad.DPadUp", "-Pad.DPadDown"] },
            new() { name = "UISubmit", bindings = ["Enter", "Pad.A"] },
            new() { name = "UICancel", bindings = ["Escape", "Pad.B"] },
        ],
    };
}

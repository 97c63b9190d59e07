namespace Undermaw.Engine;

/// <summary>All the actions of a game, in the order in which its options list them.</summary>
public sealed class ActionSet : Asset
{
    /// <summary>The category of the actions that work the menus, which no stored binding may take out of reach.</summary>
    public const string MenuCategory = "UI";

    private const string ResourceName = "Input/Actions";

    public List<InputAction> actions = [];

    /// <summary>The text key of a category's heading.</summary>
    public static string LabelOf(string category) => $"Input_Category_{category}";

    public InputAction? Find(string name) => actions.Find(action => action.name == name);

    public IEnumerable<InputAction> InCategory(string category) => actions.Where(action => action.category == category);

    internal static ActionSet Load() => Resources.Find<ActionSet>(ResourceName) ?? ForInterfaceOnly();

    /// <summary>What the interface needs, so that it works in a game that declares no actions.</summary>
    private static ActionSet ForInterfaceOnly() =>
        new()
        {
            actions =
            [
                Declare("UIHorizontal", "Right", "-Left", "Pad.DPadRight", "-Pad.DPadLeft"),
                Declare("UIVertical", "Up", "-Down", "Pad.DPadUp", "-Pad.DPadDown"),
                Declare("UISubmit", "Enter", "Pad.A"),
                Declare("UICancel", "Escape", "Pad.B"),
            ],
        };

    private static InputAction Declare(string name, params string[] bindings) =>
        new()
        {
            name = name,
            category = MenuCategory,
            assignable = false,
            bindings = [.. bindings.Select(Binding.Parse)],
        };
}

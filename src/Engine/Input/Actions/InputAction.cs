namespace Undermaw.Engine;

/// <summary>Something that a player can ask for by name, with the controls that do it until they are rebound.</summary>
public sealed class InputAction
{
    public required string name;
    public string category = "Default";

    /// <summary>Whether the options offer to rebind it.</summary>
    public bool assignable = true;
    public List<Binding> bindings = [];

    /// <summary>The text key of the name that players see.</summary>
    public string Label => $"Input_{name}";
}

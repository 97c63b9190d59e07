namespace Undermaw.Engine;

/// <summary>Lets only one of the toggles below it be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the player may switch off the one that is on.</summary>
    public bool allowNone;

    public IEnumerable<Toggle> Toggles => Below(SceneObject).Where(toggle => toggle.Group == this);

    public Toggle? Current => Toggles.FirstOrDefault(toggle => toggle.IsOn);

    private static IEnumerable<Toggle> Below(SceneObject owner) =>
        owner.Components.OfType<Toggle>().Concat(owner.Children.SelectMany(Below));
}

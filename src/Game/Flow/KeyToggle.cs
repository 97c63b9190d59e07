namespace Undermaw;

/// <summary>Shows or hides an object whenever a key or button is pressed.</summary>
// TODO: remove once the intro sequence replaces the title card in Scenes/Intro.
public sealed class KeyToggle : Component
{
    public required SceneObject target;

    protected override void Tick()
    {
        if (Input.AnyPressed)
            target.SetActive(!target.IsActiveSelf);
    }
}

namespace Undermaw;

/// <summary>Marks the long-lived object on which input components that belong to the game world are kept.</summary>
public sealed class InputManager : Singleton<InputManager>
{
    protected override void Created() => ClaimInstance(keepAcrossScenes: true);
}

namespace Undermaw;

// TODO: showing the lines in turn.
/// <summary>A speech bubble in the world.</summary>
public sealed class UI_WorldDialogue : Component
{
    public void Initialize(
        string[] messageKeys,
        float appearTime,
        float closeTime,
        SceneObject? followTarget,
        Vector2 offset
    ) => SceneObject.Destroy(closeTime);
}

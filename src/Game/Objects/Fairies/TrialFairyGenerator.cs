namespace Undermaw;

/// <summary>Sees to it that every attempt at a trial finds a fairy here.</summary>
public sealed class TrialFairyGenerator : Component, ITrialProp
{
    public required SceneObject fairyPrefab;

    private SceneObject? fairyObject;

    public void ResetTrial()
    {
        if (fairyObject == null)
            fairyObject = Scene.Spawn(fairyPrefab, Position, 0, SceneObject.Parent);
    }
}

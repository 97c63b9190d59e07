namespace Undermaw;

/// <summary>Lets its object outlive scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void Created() => SceneObject.KeepAcrossScenes();
}

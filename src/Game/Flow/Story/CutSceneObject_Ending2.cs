namespace Undermaw;

// TODO: the scene itself.
/// <summary>The second ending, which waits for its last panel to be closed.</summary>
[Unplaced("the ending")]
public sealed class CutSceneObject_Ending2 : Component
{
    public bool HasEnded { get; private set; }

    public void End() => HasEnded = true;
}

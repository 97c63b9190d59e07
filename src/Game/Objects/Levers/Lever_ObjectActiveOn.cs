namespace Undermaw;

/// <summary>A lever that makes one object appear.</summary>
public sealed class Lever_ObjectActiveOn : LeverBase
{
    public required SceneObject activeObject;

    protected override void Started() => activeObject.SetActive(false);

    protected override void Pulled() => activeObject.SetActive(true);
}

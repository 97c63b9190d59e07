namespace Undermaw;

/// <summary>Destroys its object a while after it was created.</summary>
public sealed class AutoDestroyer : Component
{
    public float destroyTime = 3;

    protected override void Created() => SceneObject.Destroy(destroyTime);
}

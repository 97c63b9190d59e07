namespace Undermaw;

/// <summary>The rune that hangs in a room for as long as its battle lasts.</summary>
public sealed class SealStone : Component
{
    public required SceneObject sealFxPrefab;

    public void Activate() => Show(true);

    public void Inactivate() => Show(false);

    private void Show(bool isShown)
    {
        SceneObject.SetActive(isShown);
        Scene.Spawn(sealFxPrefab, Position);
    }
}

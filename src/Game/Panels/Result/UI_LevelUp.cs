namespace Undermaw;

/// <summary>Announces a new hero level. Its animation ends it.</summary>
public sealed class UI_LevelUp : UiComponent
{
    public required Text level;

    public void SetLevel(int current) => level.text = current.ToString();

    public void Destroy() => SceneObject.Destroy();
}

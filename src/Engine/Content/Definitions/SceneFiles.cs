namespace Undermaw.Engine;

/// <summary>Scenes are the templates under content/Scenes: their children become the scene's roots.</summary>
public static class SceneFiles
{
    public const string Folder = "Scenes";

    public static SceneObject? Find(string name) => Resources.Find<SceneObject>($"{Folder}/{name}");
}

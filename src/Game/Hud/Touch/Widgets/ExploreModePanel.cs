namespace Undermaw;

/// <summary>Opens a world scene by its short name.</summary>
public sealed class ExploreModePanel : Component
{
    public void LoadGameStage(string stageName) => Scene.Load("[World]" + stageName);
}

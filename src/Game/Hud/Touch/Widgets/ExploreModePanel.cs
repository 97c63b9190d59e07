namespace Undermaw;

/// <summary>Opens a world scene by its short name.</summary>
[Unplaced("a screen that offers worlds to explore; ours go by the stage manager")]
public sealed class ExploreModePanel : Component
{
    public void LoadGameStage(string stageName) => Scene.Load("[World]" + stageName);
}

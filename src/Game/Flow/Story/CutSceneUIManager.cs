namespace Undermaw;

/// <summary>The interface of the story scenes, which stands in for the hidden display while they play.</summary>
public sealed class CutSceneUIManager : Component
{
    public required UI_NPCDialogue dialogue;
    public required UI_Sparkle sparkle;
    public required UI_Narration narration;
    public required SceneObject skipGuide;

    /// <summary>Takes down whatever a scene left up.</summary>
    public void Clear()
    {
        dialogue.CLose();
        narration.Close();
    }
}

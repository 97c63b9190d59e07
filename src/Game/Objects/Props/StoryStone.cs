namespace Undermaw;

/// <summary>A carved stone that tells a piece of the story.</summary>
public sealed class StoryStone : InteractiveObject_F
{
    public int storyIndex;

    /// <summary>The story's lines, up to the first number that has no text.</summary>
    public static string[] GetStory(int index) =>
        [
            .. Enumerable
                .Range(0, int.MaxValue)
                .Select(line => I._($"StoryStone_{index}_{line}"))
                .TakeWhile(text => text.Length > 0),
        ];

    public override void Interactive(SceneObject actor) =>
        UIManager.Instance.npcDialogue.Open(I._("StoryStone_Name"), GetStory(storyIndex));
}

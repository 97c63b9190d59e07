namespace Undermaw;

/// <summary>One speaker's lines in a scripted scene.</summary>
public sealed class SayGroup
{
    [TextKey]
    public string name = "";

    [TextKey]
    public string[] says = [];

    /// <summary>The pause, in seconds, between the end of these lines and the next speaker's.</summary>
    public float delay = 0.5f;

    /// <summary>Says the lines in a box, and waits until they have been read and the pause is over.</summary>
    public IEnumerable<Wait> SayIn(UI_NPCDialogue dialogue)
    {
        dialogue.OpenWithLocalization(name, says);
        yield return Wait.Until(() => !dialogue.IsOpened());
        yield return Wait.Seconds(delay);
    }
}

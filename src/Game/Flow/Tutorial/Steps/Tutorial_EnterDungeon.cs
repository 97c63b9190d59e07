/*
 * Holds the party's leader still for two seconds once the room starts, then gives control back and
 * opens the caller's dialogue.
 */
namespace Undermaw;

/// <summary>The tutorial's first room: the hero comes to, and somebody calls.</summary>
public sealed class Tutorial_EnterDungeon : Component
{
    private const float DazedSeconds = 2;

    [TextKey]
    public required string npcName;

    [TextKey]
    public required string[] says;

    protected override void Started()
    {
        if (GameManager.Exists)
            Run(ComeTo());
    }

    private IEnumerable<Wait> ComeTo()
    {
        Party.Leader.canControl = false;
        yield return Wait.Seconds(DazedSeconds);
        // Read anew, so control goes to whoever leads after the wait.
        Party.Leader.canControl = true;
        UIManager.Instance.npcDialogue.OpenWithLocalization(npcName, says);
    }
}

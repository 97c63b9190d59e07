namespace Undermaw;

/// <summary>
/// A page of a journal, held up to the screen. Whatever shows the page only switches it on: the page then takes the
/// keys itself, and puts itself away with the cancel key, a talk key or its button.
/// </summary>
public sealed class UI_JournalPage : UI_BasicPanel
{
    // Not at the switching on itself: the interface wakes every panel once as the game starts, and puts it away again
    // before it ticks.
    protected override void Tick()
    {
        if (!opened)
            OpenPanel();
    }
}

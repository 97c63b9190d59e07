namespace Undermaw;

/// <summary>
/// A page of a journal, held up to the screen. Whatever shows the page only switches it on: the page then takes the
/// keys itself, and puts itself away with the cancel key, a talk key or its button.
/// </summary>
public sealed class UI_JournalPage : UI_BasicPanel
{
    /// <summary>Set while the page opens itself, whose switching on must not open it a second time.</summary>
    private bool isOpening;

    public override void OpenPanel()
    {
        isOpening = true;
        base.OpenPanel();
        isOpening = false;
    }

    protected override void Enabled()
    {
        if (!opened && !isOpening)
            OpenPanel();
    }
}

namespace Undermaw;

/// <summary>The one line in which the game speaks to the player. A new line replaces the old.</summary>
public sealed class UI_Narration : Component
{
    public required Text text;

    private float timeLeft;

    /// <summary>Set for a line said as a cover rises: its time runs only once the cover has gone.</summary>
    private bool isWaitingForLight;

    public void Open(string narration, float time, Color color, bool afterCover = false)
    {
        SceneObject.SetActive(true);
        text.text = narration;
        text.color = color;
        timeLeft = time;
        isWaitingForLight = afterCover;
    }

    public void Close() => SceneObject.SetActive(false);

    protected override void Tick()
    {
        if (isWaitingForLight && ScreenFader.IsFading)
            return;
        isWaitingForLight = false;
        timeLeft -= Clock.Delta;
        if (timeLeft <= 0)
            Close();
    }
}

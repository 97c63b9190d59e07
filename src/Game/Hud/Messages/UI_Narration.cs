namespace Undermaw;

/// <summary>The one line in which the game speaks to the player. A new line replaces the old.</summary>
public sealed class UI_Narration : Component
{
    public required Text text;

    private float timeLeft;

    public void Open(string narration, float time, Color color)
    {
        SceneObject.SetActive(true);
        text.text = narration;
        text.color = color;
        timeLeft = time;
    }

    public void Close() => SceneObject.SetActive(false);

    protected override void Tick()
    {
        timeLeft -= Clock.Delta;
        if (timeLeft <= 0)
            Close();
    }
}

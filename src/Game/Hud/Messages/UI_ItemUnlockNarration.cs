namespace Undermaw;

/// <summary>A banner that fades in over a second, stays, and fades out.</summary>
public sealed class UI_ItemUnlockNarration : Component
{
    public required UiGroup canvasGroup;
    public required Text messageText;

    private float timeLeft;

    public void Show(string text, float time)
    {
        SceneObject.SetActive(true);
        messageText.text = text;
        timeLeft = time;
    }

    protected override void Tick()
    {
        canvasGroup.alpha = Maths.MoveTowards(canvasGroup.alpha, timeLeft > 0 ? 1 : 0, Clock.Delta);
        timeLeft -= Clock.Delta;
    }
}

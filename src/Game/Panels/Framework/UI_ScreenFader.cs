namespace Undermaw;

/// <summary>A fade to a colour within the interface. It works while the game is paused.</summary>
public sealed class UI_ScreenFader : Component
{
    public required Image fadeImage;

    /// <summary>Seconds between the full cover and the fade's action.</summary>
    public float actionTime;

    private Action? fadeAction;
    private float fadeTime;
    private float alpha;
    private float speed = 1;
    private float actionTimer;
    private bool fadeOut;
    private bool didAction;
    private bool isInfinity;

    /// <param name="time">Seconds after the action until the cover lifts.</param>
    /// <param name="infinity">Stays covered until told otherwise.</param>
    public void FadeOut(Action? action, float speed, float time, bool infinity)
    {
        (fadeAction, this.speed, fadeTime, isInfinity) = (action, speed, time, infinity);
        fadeOut = true;
        didAction = false;
        fadeImage.SetShown(true);
    }

    public void FadeIn() => fadeOut = false;

    public bool GetFadeOutState() => fadeOut;

    public void SetFadeColor(Color color) => fadeImage.color = ScreenFader.Dimmed(color).WithAlpha(alpha);

    public void EndFadeIn() => SetFadeColor(Color.Black);

    /// <summary>Clears the cover at once.</summary>
    public void Inactive()
    {
        fadeOut = false;
        alpha = 0;
        fadeImage.SetShown(false);
        EndFadeIn();
    }

    protected override void Created() => Inactive();

    protected override void Tick()
    {
        if (fadeOut)
            Cover();
        else if (alpha > 0)
            Uncover();
        fadeImage.Alpha = alpha;
    }

    private void Cover()
    {
        alpha = MathF.Min(1, alpha + speed * Clock.UnscaledDelta);
        if (alpha < 1 || didAction)
            return;

        actionTimer += Clock.UnscaledDelta;
        if (actionTimer < actionTime)
            return;

        actionTimer = 0;
        didAction = true;
        FadeAction();
        if (actionTime > 0 && !isInfinity)
            FadeIn();
    }

    private void Uncover()
    {
        alpha -= speed * Clock.UnscaledDelta;
        if (alpha <= 0)
            Inactive();
    }

    private void FadeAction()
    {
        if (fadeTime >= 0 && !isInfinity)
            After(fadeTime, FadeIn);
        fadeAction?.Invoke();
    }
}

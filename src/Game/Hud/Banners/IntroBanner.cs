namespace Undermaw;

/// <summary>What the boss and elite banners share: a name and a subtitle that fade in one after the other.</summary>
public abstract class IntroBanner : UI_BasicPanel
{
    protected const float FadeTime = 1;
    private const float DefaultDelay = 2;
    private const float LeadIn = 0.5f;

    /// <summary>Seconds from the subtitle's appearing to the end. A change lasts for one introduction.</summary>
    public float delayTime = DefaultDelay;

    protected abstract Text NameLabel { get; }

    protected abstract Text SubtitleLabel { get; }

    public override void OpenPanel()
    {
        base.OpenPanel();
        // Entered at a run, or with a run resumed, the floor would still be named in the same place, over the keeper.
        UIManager.Instance.stageNameText.Withdraw();
        NameLabel.Alpha = SubtitleLabel.Alpha = 0;
        Run(Introduce());
    }

    /// <summary>The introduction itself. Pausing is refused until its last fade has ended.</summary>
    protected abstract IEnumerable<Wait> Play();

    /// <summary>Ends as the two lines begin to fade out.</summary>
    protected IEnumerable<Wait> ShowNames()
    {
        yield return Wait.Seconds(LeadIn);
        Fade(NameLabel, 0, 1);
        yield return Wait.Seconds(FadeTime);
        Fade(SubtitleLabel, 0, 1);
        yield return Wait.Seconds(delayTime);
        Fade(NameLabel, 1, 0);
        Fade(SubtitleLabel, 1, 0);
    }

    private IEnumerable<Wait> Introduce()
    {
        UIManager.Instance.canOpenPausePanel = false;
        yield return Wait.For(Play());
        yield return Wait.Seconds(FadeTime);
        UIManager.Instance.canOpenPausePanel = true;
        delayTime = DefaultDelay;
        ClosePanel();
    }

    private void Fade(Text label, float from, float to) =>
        Tween.Value(SceneObject, from, to, FadeTime, Ease.OutQuad, alpha => label.Alpha = alpha);
}

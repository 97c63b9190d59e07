namespace Undermaw;

/// <summary>Names an elite enemy while play goes on.</summary>
public sealed class UI_EliteMonsterInfoPanel : IntroBanner
{
    public required Text nameText;
    public required Text subTitleText;

    protected override Text NameLabel => nameText;

    protected override Text SubtitleLabel => subTitleText;

    /// <summary>Both arguments are text keys.</summary>
    public void OpenPanel(string name, string sub)
    {
        nameText.text = I._(name);
        subTitleText.text = I._(sub);
        OpenPanel();
    }

    /// <summary>
    /// Waits for the screen to clear first: an elite's room that a resumed run opens in summons the elite behind the
    /// loading words, and the names were spent before anyone could see them.
    /// </summary>
    protected override IEnumerable<Wait> Play()
    {
        yield return Wait.Until(() => !ScreenFader.IsFading);
        yield return Wait.For(ShowNames());
    }
}

namespace Undermaw;

/// <summary>
/// Introduces a boss: holds the hero still, shows the name between black bars, and starts the fight. In a boss rush
/// the top bar says which keeper of the ring this is.
/// </summary>
public sealed class UI_BossWarningPanel : IntroBanner
{
    private const float FreezeTime = 1;

    public required Image top;
    public required Image bottom;
    public required Text bossText;
    public required Text bossSubTitleText;

    /// <summary>In the top bar: "Keeper 4 of 11" in a boss rush, and empty elsewhere.</summary>
    public Text? fightText;

    private BossBasic boss = null!;

    protected override Text NameLabel => bossText;

    protected override Text SubtitleLabel => bossSubTitleText;

    public void OpenPanel(BossBasic boss)
    {
        this.boss = boss;
        bossText.text = boss._creature != null ? I._(boss._creature.aName) : "EMPTY NAME";
        bossSubTitleText.text = I._(boss.subName);
        fightText.OrNull()?.text = BossRushManager.Exists ? BossRushManager.Instance.ComingFight() : "";
        OnChangePanelAlpha(0);
        OpenPanel();
    }

    protected override IEnumerable<Wait> Play()
    {
        // Again on every frame, since a room move that is just ending gives the controls back.
        for (var time = 0f; time < FreezeTime; time += Clock.Delta)
        {
            yield return Wait.EndOfFrame;
            if (Party.Hero is var hero && hero != null && hero.CanControl)
                hero.canControl = false;
        }
        FocusOnBoss(true);
        yield return Wait.For(ShowNames());
        // A hero who fell while the names showed is on his way to his result: the fight's bar and the display would
        // come back under it.
        var isFightOn = !IsRunEnding;
        if (isFightOn)
            UIManager.Instance.SetBoss(boss._creature, bossText.text);
        boss.EndEnter();
        Party.Hero.OrNull()?.canControl = true;
        FocusOnBoss(false, givesDisplayBack: isFightOn);
        boss.ReadyForTheBattle();
    }

    private static bool IsRunEnding => GameManager.Exists && GameManager.Instance.run is { IsEnding: true };

    private void FocusOnBoss(bool isFocused, bool givesDisplayBack = true)
    {
        boss.focusBoss = isFocused;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = isFocused ? null : Party.Hero.OrNull()?.SceneObject;
        var bars = isFocused ? 1 : 0;
        Tween.Value(SceneObject, 1 - bars, bars, FadeTime, Ease.Linear, OnChangePanelAlpha);
        if (!isFocused && !givesDisplayBack)
            return;
        // On the manager, so that the display comes back in full even if the banner closes first.
        Tween.Value(UIManager.Instance.SceneObject, bars, 1 - bars, FadeTime, Ease.Linear, OnChangeBGAlpha);
    }

    private static void OnChangeBGAlpha(float value) => UIManager.Instance.bgUIGroup.alpha = value;

    private void OnChangePanelAlpha(float value)
    {
        top.Alpha = bottom.Alpha = value;
        fightText.OrNull()?.Alpha = value;
    }
}

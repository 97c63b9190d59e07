namespace Undermaw;

/// <summary>
/// The temple's prayer for a hero point: what the next one gives, and, on acceptance, a white light in which it is
/// granted. The temple opens it only when the hero stands at the highest level and a point is left to gain.
/// </summary>
public sealed class UI_HeroPointPanel : UI_BasicPanel
{
    private const string Bullet = "ZZZZZZ_List";
    private const float PrayerSpeed = 1;
    private const float PrayerHold = 1.5f;

    public Text? effectText;
    public AudioClip? prayClip;

    /// <summary>The list of what the next hero point gives.</summary>
    public static string Describe()
    {
        var bullet = I._(Bullet);
        var points = I._("UI_HeroPoint_AdditionalAbilityPoint");
        var text = $" {bullet} <color=#00ff00ff>+1</color> <color=#ffef6dff>{points}</color>\n";
        var next = SaveManager.GetCurrent().GetValue(HeroSaveKeys.HeroPointKey, 0);
        var heroPoints = Party.Hero.OrNull()?._ability.heroPoints ?? [];
        if (next >= 0 && next < heroPoints.Length)
        {
            foreach (var module in heroPoints[next].statusModules)
                text += $" {bullet} {module}\n";
        }
        return text + $" {bullet} {I._("UI_HeroPoint_EXPBonus")}";
    }

    public override void OpenPanel()
    {
        base.OpenPanel();
        if (effectText != null)
            effectText.text = Describe();
    }

    /// <summary>The accept button's action.</summary>
    public void Accept()
    {
        SoundManager.PlayFX(prayClip);
        if (ScreenFader.Exists)
        {
            ScreenFader.Instance.SetFadeColor(Color.White);
            ScreenFader.Instance.FadeOut(Pray, PrayerSpeed, PrayerHold);
        }
        else
            Pray();
        ClosePanel();
    }

    /// <summary>Grants the hero point, at full white.</summary>
    public void Pray() => Party.Hero.OrNull()?._ability.GainNewHeroPoint();
}

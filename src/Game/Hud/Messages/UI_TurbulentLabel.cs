/*
 * Plays one timed sequence: wait 2.5 seconds, fade in, hold for a second, fade out, switch the
 * object off. Open restarts it from the beginning with a new text, even while an earlier run is
 * still showing.
 */
namespace Undermaw;

/// <summary>Names the effect that the turbulent perk drew, once the floor's own banner has gone.</summary>
public sealed class UI_TurbulentLabel : Component
{
    private const float OpenDelay = 2.5f;
    private const float HoldTime = 1;

    public required Text valueText;
    public required UiGroup group;
    public AudioClip? turbulentClip;

    public void Open(string value)
    {
        SceneObject.SetActive(true);
        group.alpha = 0;
        valueText.text = value;
        StopSequences();
        Run(Appear());
    }

    private IEnumerable<Wait> Appear()
    {
        yield return Wait.Seconds(OpenDelay);
        SoundManager.PlayFX(turbulentClip);
        yield return Wait.For(FadeTo(1));
        yield return Wait.Seconds(HoldTime);
        yield return Wait.For(FadeTo(0));
        SceneObject.SetActive(false);
    }

    private IEnumerable<Wait> FadeTo(float alpha)
    {
        // The exact comparison ends because MoveTowards stops on the target; at one unit of alpha
        // per second, a full fade lasts one second.
        while (group.alpha != alpha)
        {
            yield return Wait.Frame;
            group.alpha = Maths.MoveTowards(group.alpha, alpha, Clock.Delta);
        }
    }
}

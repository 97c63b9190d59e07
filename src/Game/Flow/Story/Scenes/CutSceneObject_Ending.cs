namespace Undermaw;

/// <summary>
/// The credits: their tune, and the roll that the template's animation scrolls up until it has passed its end. The
/// first whole showing makes every later one skippable.
/// </summary>
public sealed class CutSceneObject_Ending : CutSceneObject_NoAction
{
    public CutScene_CostumeObject? player;
    public AudioClip? bgmClip;

    /// <summary>The roll of names, which the animation moves upwards.</summary>
    public UiRect? credit;

    /// <summary>Lasts <see cref="CutSceneObject_NoAction.waitTime"/> instead of waiting for the roll.</summary>
    public bool useWaitTime;

    /// <summary>How high the roll's anchored position climbs before the credits are over.</summary>
    public float creaditEndPos = 3060;

    public override IEnumerable<Wait> Action()
    {
        SoundManager.PlayBGM(bgmClip, playContinue: false);
        if (useWaitTime)
            yield return Wait.Seconds(waitTime);
        else
        {
            while (credit.OrNull() is { } roll && roll.At.Y <= creaditEndPos)
                yield return Wait.Frame;
        }
        Preferences.Set(CutSceneManager.CreditCountKey, Preferences.GetInt(CutSceneManager.CreditCountKey, 0) + 1);
        Preferences.Flush();
    }

    protected override void Started()
    {
        if (player != null)
            player.costume.SetBool("IsGrounded", true);
    }
}

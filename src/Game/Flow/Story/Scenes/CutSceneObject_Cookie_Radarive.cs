namespace Undermaw;

/// <summary>
/// Radarive's cookie: a scene that its animation plays, shaking the picture and sounding its blast and laugh, and
/// that ends in silence, with no tune coming back after it.
/// </summary>
[NeedsAnimationEvents(nameof(Bob), nameof(ExplodeClip), nameof(LaughClip))]
public sealed class CutSceneObject_Cookie_Radarive : CutSceneObject
{
    private const float BobPower = 0.4f;

    public float time = 15;
    public AudioClip? ambientClip;
    public AudioClip? explodeClip;
    public AudioClip? laughClip;
    public Bobber? bobber;

    public void Bob(float time) => bobber.OrNull()?.Bob(time, BobPower);

    public void ExplodeClip() => SoundManager.PlayFX(explodeClip);

    public void LaughClip() => SoundManager.PlayFX(laughClip);

    public override IEnumerable<Wait> Action()
    {
        cutSceneManager.beforeBGMClip = null;
        SoundManager.PlayAmbient(ambientClip);
        yield return Wait.Seconds(time);
    }

    protected override void Started() => SoundManager.StopBGM(stopImmediate: true);
}

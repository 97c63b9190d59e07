namespace Undermaw;

/// <summary>The opening's first picture: the town as it was.</summary>
public sealed class CutSceneObject_Intro : CutSceneObject
{
    private const float Seconds = 8;

    public AudioClip? bgmClip;

    public override IEnumerable<Wait> Action()
    {
        if (bgmClip is not null)
            SoundManager.PlayBGM(bgmClip, playContinue: false);
        yield return Wait.Seconds(Seconds);
    }
}

namespace Undermaw;

/// <summary>The hero comes home from the tower, and Vivid with him: the square sees her for the first time.</summary>
public sealed class CutSceneObject_VividGoToTown : CutSceneObject
{
    private const float BubbleHeight = 1.1f;

    /// <summary>Hidden until he is teleported in.</summary>
    public required CutScene_CostumeObject player;

    /// <summary>Inactive until she is teleported in.</summary>
    public required SceneObject vivid;

    public AudioClip? teleportClip;
    public SceneObject? teleportFXPrefab;
    public bool exclamanationMark = true;
    public SayGroup[] says = [];
    public SceneObject? brokenTemple;
    public SceneObject? temple;

    public override IEnumerable<Wait> Action()
    {
        yield return Wait.Seconds(0.7f);
        Feedback.Effect(teleportFXPrefab, player.Position);
        Feedback.Effect(teleportFXPrefab, vivid.Position);
        yield return Wait.Seconds(0.4f);
        SoundManager.PlayFX(teleportClip);
        player.costume.SetBool("IsGrounded", true);
        player.SceneObject.SetActive(true);
        vivid.SetActive(true);
        yield return Wait.Seconds(0.88f);
        if (exclamanationMark)
        {
            Feedback.Exclaim(vivid, BubbleHeight);
            yield return Wait.Seconds(1);
        }
        foreach (var group in says)
            yield return Wait.For(group.SayIn(cutSceneManager.uiManager.dialogue));
        yield return Wait.Seconds(1);
    }

    protected override void Started()
    {
        ShowTemple(temple, brokenTemple);
        player.SceneObject.SetActive(false);
    }
}

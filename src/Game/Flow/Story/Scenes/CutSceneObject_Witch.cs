/*
 * One sequence drives the whole scene: the steward looks about, then his three talks are separated
 * by growing tremors and by the house's arrival. Shake and the bobber carry the tremors from step
 * to step, each running until the next replaces it or StopBob ends the last. Without a bobber the
 * scene plays the same, only without shaking.
 */
namespace Undermaw;

/// <summary>The steward looks about him, the ground shakes, and with a flash the witch's house stands where nothing stood.</summary>
public sealed class CutSceneObject_Witch : CutSceneObject
{
    private const string VuzuraNameKey = "NPC_Name_Vuzura";
    private const string BubblePath = "FX/ExclamationBubble";
    private const float LookTime = 0.55f;
    private const int Looks = 3;
    private static readonly Vector2 BubbleOffset = new(0, 1.25f);

    [TextKey]
    public string[] vuzuraFirstSay = [];

    [TextKey]
    public string[] vuzuraSecondSay = [];

    [TextKey]
    public string[] vuzuraThirdSay = [];

    public required SceneObject vuzura;
    public required SpriteRenderer vuzuraSpriteRenderer;
    public required SceneObject witchHouse;
    public Bobber? bobber;

    public override IEnumerable<Wait> Action()
    {
        var bubble = Resources.Load<SceneObject>(BubblePath);
        yield return Wait.Seconds(1.5f);
        // Three turns here and one after the loop make four, an even number, so he ends facing the
        // way he began. The looking takes 3 × 0.55 = 1.65 s before that last turn.
        for (var look = 0; look < Looks; look++)
        {
            vuzuraSpriteRenderer.flipX ^= true;
            yield return Wait.Seconds(LookTime);
        }
        vuzuraSpriteRenderer.flipX ^= true;
        yield return Wait.Seconds(1.5f);

        yield return Talk(VuzuraNameKey, vuzuraFirstSay);
        yield return Wait.Seconds(1);
        // The talk that follows lasts as long as the player reads, so 99 seconds keeps the faint
        // tremor going until the next Shake cuts it off.
        Shake(99, 0.1f);
        yield return Wait.Seconds(0.5f);
        Scene.Spawn(bubble, vuzura.Position + BubbleOffset);
        yield return Wait.Seconds(1.5f);

        yield return Talk(VuzuraNameKey, vuzuraSecondSay);
        Shake(2.5f, 0.25f);
        yield return Wait.Seconds(1);
        // Doubles the power after one second, replacing a shake that had 1.5 s left.
        Shake(2.5f, 0.5f);
        yield return Wait.Seconds(1.5f);
        bobber.OrNull()?.StopBob();
        cutSceneManager.uiManager.sparkle.SparkCustomSpeed(0.25f, 1, 1, 1, 1);
        // Set active in the same step as the flash begins, so the house appears with it.
        witchHouse.SetActive(true);
        yield return Wait.Seconds(3);

        Scene.Spawn(bubble, vuzura.Position + BubbleOffset);
        yield return Wait.Seconds(1);
        yield return Talk(VuzuraNameKey, vuzuraThirdSay);
        yield return Wait.Seconds(1.5f);
    }

    /// <summary>Each shake takes over from the last.</summary>
    private void Shake(float seconds, float power)
    {
        bobber.OrNull()?.StopBob();
        bobber.OrNull()?.Bob(seconds, power);
    }
}

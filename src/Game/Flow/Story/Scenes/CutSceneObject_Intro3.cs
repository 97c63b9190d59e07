/*
 * Times the disaster in Action, while Tick moves the townsfolk. The two meet in speeds: it is
 * empty at first, so Tick does nothing until Kidnap fills it with one velocity for each entry of
 * npcs, in the same order. The houses are swapped while the light is white, which covers the
 * change.
 */
namespace Undermaw;

/// <summary>The maw opens in the street, takes the townsfolk, and leaves their houses in ruins behind a white glare.</summary>
public sealed class CutSceneObject_Intro3 : CutSceneObject
{
    private const float ShakePower = 0.3f;
    private const float JoltSeconds = 0.3f;
    private const float QuakeSeconds = 4.6f;
    private const float BubbleHeight = 1.5f;
    private const int SlowestSpin = 400;
    private const int FastestSpin = 800;
    private static readonly Vector2 ThroatOffset = new(0, 0.6f);

    public required Animator dungeon;
    public required Bobber bobber;
    public required SceneObject[] npcs;
    public required SpriteRenderer ambientLight;
    public required SceneObject forgeBefore;
    public required SceneObject forgeAfter;
    public AudioClip? outClip;
    public AudioClip? inClip;

    /// <summary>For each of the townsfolk, what takes them to the throat in one second. Empty until they are seized.</summary>
    private Vector2[] speeds = [];

    public override IEnumerable<Wait> Action()
    {
        ShowRuins(false);
        yield return Wait.Seconds(2.5f);
        BreakGround();
        yield return Wait.Seconds(0.4f);
        // Starts 0.4 s after the 0.3 s jolt from BreakGround, so the two shakes do not overlap.
        bobber.Bob(QuakeSeconds, ShakePower);
        yield return Wait.Seconds(0.4f);
        Kidnap();
        yield return Wait.Seconds(0.1f);
        ambientLight.color = Color.White;
        yield return Wait.Seconds(0.7f);
        // Hidden 0.8 s after Kidnap, before the one-second journey is over: someone 5 units from
        // the throat has covered about 4 by now.
        foreach (var npc in npcs)
            npc.SetActive(false);
        yield return Wait.Seconds(1.7f);
        // Must come before the light is cleared, or the untouched forge would show again.
        ShowRuins(true);
        ambientLight.color = Color.Clear;
        yield return Wait.Seconds(3.6f);
        bobber.Bob(JoltSeconds, ShakePower);
        SoundManager.PlayFX(inClip);
        yield return Wait.Seconds(2.4f);
    }

    protected override void Tick()
    {
        // Bounded by speeds, not npcs, so nobody moves before the seizure.
        for (var i = 0; i < speeds.Length; i++)
            npcs[i].Position += speeds[i] * Clock.Delta;
    }

    private void ShowRuins(bool areShown)
    {
        forgeBefore.SetActive(!areShown);
        forgeAfter.SetActive(areShown);
    }

    private void BreakGround()
    {
        SoundManager.StopBGM();
        SoundManager.PlayFX(outClip);
        dungeon.SetTrigger("Appear");
        bobber.Bob(JoltSeconds, ShakePower);
        ambientLight.color = Color.Clear;
        foreach (var npc in npcs)
            Feedback.Exclaim(npc, BubbleHeight);
    }

    private void Kidnap()
    {
        // The whole offset to the throat serves as a speed per second, so near and far arrive
        // together.
        speeds = [.. npcs.Select(npc => dungeon.Position + ThroatOffset - npc.Position)];
        foreach (var npc in npcs)
            npc.Add(new AutoRotater { rotateSpeed = Rng.Cosmetic.Range(SlowestSpin, FastestSpin) });
    }
}

/*
 * Watches the altars each tick and, once all are lit, runs a timed opening: a rumble, then the
 * altars are spent and the animation starts, then the opening is saved. The animation calls
 * PortalActivate, and only from then on can the hero interact. A saved opening skips the rumble
 * and plays the animation on start. Using the portal clears the saved opening and altar states
 * before the stage loads.
 */
namespace Undermaw;

/// <summary>The way into the witch house. It opens once all its altars are lit, and stays open until it is used.</summary>
[NeedsAnimationEvents(nameof(PortalActivate))]
public sealed class WitchHousePortal : InteractiveObject_F
{
    public const string OpenKey = "WitchHousePortalState";
    public const string EverOpenedKey = "WitchHousePortalTrigger";

    /// <summary>Her house in the sky, where she is fought.</summary>
    public const string Stage = "WitchHouse_Boss";

    private const float RumbleSeconds = 3;

    private static readonly string[] AltarKeyTypes = ["PURPLE", "GREEN", "RED"];

    public List<WitchHousePortalAltar> altars = [];
    public AudioSource? activeSoundLoop;

    private bool isDone;
    private bool isActivating;
    private bool isActivated;

    public static string AltarKey(string keyType) => $"WitchHousePortalAltarState_{keyType}";

    public static void LoadWorld()
    {
        // EverOpenedKey is left out of this reset, so the record that the portal has once opened
        // outlasts its use.
        var slot = SaveManager.GetCurrent();
        slot[OpenKey] = false;
        foreach (var keyType in AltarKeyTypes)
            slot[AltarKey(keyType)] = false;
        StageManager.Instance.DeleteDungeonSave();
        StageManager.Instance.LoadStage(Stage);
    }

    public override bool TriggerCriteria() => isActivated;

    public override void Interactive(SceneObject actor)
    {
        if (!UIManager.Instance.GUIOpened)
            Departure.Begin(LoadWorld);
    }

    public void PortalActivate()
    {
        isActivated = true;
        Feedback.Flash();
        Hum();
    }

    protected override void Enabled()
    {
        if (isActivated)
            Hum();
    }

    protected override void Started()
    {
        isDone = SaveManager.GetCurrent().GetValue(OpenKey, false);
        if (!isDone)
            return;
        // With isDone set, Tick does not repeat the opening, but the animation must still reach
        // its event before the portal can be used.
        Require<Animator>().SetBool("Activate", true);
        altars.ForEach(altar => altar.Inactivated());
    }

    protected override void Tick()
    {
        // TrueForAll holds for an empty list, so without the count check a portal with no altars
        // would open at once.
        if (isDone || altars.Count == 0 || !altars.TrueForAll(altar => altar.IsActivated))
            return;
        isDone = true;
        Run(Awaken());
    }

    protected override void Disabled()
    {
        // Once the opening has begun it must not be lost, so being disabled midway stops the
        // shaking and saves the result without the waits.
        if (!isActivating)
            return;
        GameCamera.Instance.bobber.StopBob();
        SpendAltars();
        RecordOpening();
    }

    private IEnumerable<Wait> Awaken()
    {
        isActivating = true;
        Feedback.Narrate("UI_Narration_WitchHousePortal_Activate", RumbleSeconds);
        GameCamera.Shake(RumbleSeconds, 1);
        yield return Wait.Seconds(RumbleSeconds);
        SpendAltars();
        yield return Wait.Seconds(0.1f);
        RecordOpening();
    }

    private void SpendAltars()
    {
        altars.ForEach(altar => altar.Use());
        Require<Animator>().SetBool("Activate", true);
    }

    private void RecordOpening()
    {
        altars.ForEach(altar => altar.Inactivated());
        var slot = SaveManager.GetCurrent();
        slot[EverOpenedKey] = slot[OpenKey] = true;
        SaveManager.Save();
        isActivating = false;
    }

    private void Hum()
    {
        // PortalActivate and Enabled both end up here, so a loop already playing is left to run.
        if (activeSoundLoop == null || activeSoundLoop.IsPlaying)
            return;
        activeSoundLoop.volume = SoundManager.FXVolume / 2;
        activeSoundLoop.Play();
    }
}

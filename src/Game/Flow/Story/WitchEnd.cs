namespace Undermaw;

/// <summary>
/// The close of the manor's story. The witch's fall is counted in her house; back in town the steward has the farewell
/// told, and it unlocks her costume.
/// </summary>
public static class WitchEnd
{
    /// <summary>The farewell that the steward plays, a <see cref="CutSceneObject_WitchEnd"/>.</summary>
    public const string TemplatePath = "Story/WitchEnd";

    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>The witch has fallen and the farewell is still to be told.</summary>
    public static bool IsDue =>
        !Slot.GetValue(ProgressSaveKeys.WitchErrandEndKey, false) && Slot.GetValue(NPC_Vuzura.ZezavudaKillsKey, 0) > 0;

    /// <summary>
    /// Called by the witch's death once her fall is counted and saved: the manor's line on the tracker turns to the way
    /// home, where the steward waits with the farewell.
    /// </summary>
    public static void OnWitchFallen() => UIManager.Instance.questTracker.OrNull()?.UpdateManorData(true);
}

namespace Undermaw;

/// <summary>
/// The second credits, which end when their last panel is closed. They record that the dungeon master was rescued,
/// on a skip as well as at the end, so that a player who has seen them once loses nothing by skipping.
/// </summary>
public sealed class CutSceneObject_Ending2 : CutSceneObject
{
    public AudioClip? bgmClip;
    public bool end;

    private bool isRecorded;

    /// <summary>The last panel has been closed.</summary>
    public void End() => end = true;

    public override IEnumerable<Wait> Action()
    {
        SoundManager.PlayBGM(bgmClip, playContinue: false, loop: false);
        yield return Wait.Until(() => end);
        Preferences.Set(
            CutSceneManager.SecondCreditCountKey,
            Preferences.GetInt(CutSceneManager.SecondCreditCountKey, 0) + 1
        );
        Preferences.Flush();
        RecordTheRescue();
    }

    // A skip destroys the scene before its sequence ends.
    protected override void Destroyed() => RecordTheRescue();

    private void RecordTheRescue()
    {
        if (isRecorded)
            return;
        isRecorded = true;
        SaveManager.GetCurrent()[ProgressSaveKeys.DungeonMasterRescuedKey] = true;
        SaveManager.Save();
    }
}

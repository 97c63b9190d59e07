/*
 * Drives the steward's talk from flags in the current save slot. Started copies them into fields
 * and counts the rescued novices, and Interactive picks one talk from those fields. The end
 * actions StartWitchHouse, EndRescueTalk and EndEnding change the fields, and the slot where the
 * story moves on, so the next Interactive sees the new stage without another Started.
 * WitchEnd.IsDue decides whether the farewell scene is next.
 */
namespace Undermaw;

/// <summary>
/// The steward of the old manor, who sends the hero after the witch: he calls the hero over once she has shown
/// herself, counts the novices brought home, and sees the manor's story to its end once she has fallen.
/// </summary>
public sealed class NPC_Vuzura : NPC_Basic
{
    public const string WitchHouseTalkKey = "VuzuraWitchHouse";
    public const string ZezavudaKillsKey = "BossKillCount_Boss_Zezavuda";
    public const string EndCutSceneId = "WitchEndCutScene";

    private const float ReadyNarrationDelay = 0.5f;
    private const float ReadyNarrationTime = 4;
    private const float UnlockPanelDelay = 2;

    /// <summary>Where the hero stands in the square once the story is told.</summary>
    private static readonly Vector2 AfterEndingPosition = new(48.5f, 10.5f);

    [TextKey]
    public string[] firstSay = [];

    [TextKey]
    public string[] mainSay = [];

    [TextKey]
    public string[] witchHouseSay = [];

    [TextKey]
    public string[] noviceRescueSay = [];

    [TextKey]
    public string[] noviceAllRescueSay = [];
    public ChatObject[] chat = [];
    public SpriteRenderer? exMark;

    /// <summary>The novices to bring home.</summary>
    public List<MyNPCData> noviceList = [];
    public CutSceneObject[] witchHouseEndCutScenes = [];
    public MyCostumeData? unlockCostume;

    public int rescuedNoviceCount;
    public bool isWitchHouseContentEndTalk;
    public bool isWitchHouseTalk;
    public bool isStartWitchHouse;
    public bool isRescueAllNovice;

    /// <summary>He speaks of the novices at most once a visit.</summary>
    public bool isRescueTalk = true;

    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>
    /// With an empty noviceList this is true, as 0 == 0, so Interactive also asks for a count above
    /// 0 before it uses it.
    /// </summary>
    private bool AreAllNovicesRescued => rescuedNoviceCount == noviceList.Count;

    /// <summary>
    /// The order of the branches sets which talk wins: a missing building beats everything, then
    /// comes the farewell, then the call to the witch's house, then news of the novices, with the
    /// menu only when none applies.
    /// </summary>
    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (!hasBuilding)
        {
            Say(firstSay);
            SetFirstSay();
        }
        else if (isWitchHouseContentEndTalk)
            StartWitchHouseContentEndCutScene();
        else if (isWitchHouseTalk)
        {
            exMark.OrNull()?.IsEnabled = false;
            Say(witchHouseSay, StartWitchHouse);
        }
        else if (isStartWitchHouse && rescuedNoviceCount > 0 && isRescueTalk && !isRescueAllNovice)
            Say(AreAllNovicesRescued ? noviceAllRescueSay : noviceRescueSay, EndRescueTalk);
        else
            Ask(mainSay, Talk(chat), Nothing);
    }

    /// <summary>Tells the hero that the steward waits for him.</summary>
    public void Nar() => UIManager.Instance.Narration(I._("UI_QuestTracker_Manor_Ready"), ReadyNarrationTime);

    public void OpenUnlockPanel()
    {
        if (unlockCostume != null)
            UIManager.Instance.unlockItemPanel.OpenPanel(unlockCostume);
    }

    protected override void Started()
    {
        base.Started();
        isWitchHouseTalk = Slot.GetValue(WitchHouseTalkKey, false);
        exMark.OrNull()?.IsEnabled = isWitchHouseTalk;
        if (isWitchHouseTalk)
            After(ReadyNarrationDelay, Nar);
        isStartWitchHouse = Slot.GetValue(ProgressSaveKeys.WitchErrandKey, false);
        // Any stored value but 0 counts as rescued: with three novices stored as 1, 0 and 2 the
        // count is 2, so noviceRescueSay is chosen over noviceAllRescueSay. A novice with no entry
        // reads as 0.
        rescuedNoviceCount = noviceList.Count(novice => Slot.GetValue($"NPC_Rescue_ID_{novice.id}", 0) != 0);
        isRescueAllNovice = Slot.GetValue(ProgressSaveKeys.AllNovicesRescuedKey, false);
        isWitchHouseContentEndTalk = WitchEnd.IsDue;
    }

    /// <summary>
    /// Clears the call and records the errand in both the slot and the fields, so the following
    /// talk passes on to the novices or the menu; the save comes after both writes to keep them
    /// together.
    /// </summary>
    private void StartWitchHouse()
    {
        Slot[WitchHouseTalkKey] = false;
        Slot[ProgressSaveKeys.WitchErrandKey] = true;
        isWitchHouseTalk = false;
        isStartWitchHouse = true;
        SaveManager.Save();
        UIManager.Instance.questTracker.OrNull()?.StartManor();
    }

    private void EndRescueTalk()
    {
        // Not written to the slot, so a newly created steward may speak of the novices again until
        // isRescueAllNovice is set.
        isRescueTalk = false;
        if (!AreAllNovicesRescued)
            return;
        isRescueAllNovice = true;
        Slot[ProgressSaveKeys.AllNovicesRescuedKey] = true;
        UIManager.Instance.questTracker.OrNull()?.UpdateManorData(true);
        SaveManager.Save();
    }

    /// <summary>Plays the farewell, and closes the manor's story when it ends.</summary>
    public void StartWitchHouseContentEndCutScene() =>
        CutSceneManager.Instance.PlayCutSceneMultiple(EndCutSceneId, witchHouseEndCutScenes, EndEnding);

    private void EndEnding()
    {
        isWitchHouseContentEndTalk = false;
        Slot[ProgressSaveKeys.WitchErrandEndKey] = true;
        if (unlockCostume != null)
        {
            MyCostumesManager.Instance.Unlock(unlockCostume.costumeID);
            // Only the panel waits; the story's end is saved and the hero moved without waiting
            // for it.
            After(UnlockPanelDelay, OpenUnlockPanel);
        }
        SaveManager.Save();
        UIManager.Instance.questTracker.OrNull()?.UpdateManorData(true);
        // Skipped when there is no town. Novices that were never placed are passed over, and the
        // others are hidden, not destroyed.
        if (TownManager.Exists)
            foreach (var novice in noviceList)
                if (TownManager.Instance.instantiatedNPCs.TryGetValue(novice.id, out var placed))
                    placed.OrNull()?.SetActive(false);
        Party.Leader.Position = AfterEndingPosition;
    }
}

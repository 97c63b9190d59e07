namespace Undermaw;

/// <summary>
/// The last ending, in the town's ending room: the hero walks into it on arriving home from the heart, a voice out of
/// the dark and then a familiar one talk him through it, the clear is written into the slot, and the ending's scenes
/// play on to the title. A slot that has seen it before may skip straight to the title.
/// </summary>
public sealed class Ending_BrimholdObject : Component
{
    private const string UnknownName = "NPC_Name_UnKnown";
    private const string ClearAgainKey = "UI_Narration_ClearAgain";
    private const string BubblePath = "FX/ExclamationBubble";
    private const string MasterAchievement = "MASTER_ADVENTURER";
    private static readonly Vector2 BubbleLift = new(0, 1.1f);
    private const float FirstPause = 1.5f;
    private const float AfterOffer = 0.5f;
    private const float AfterVoice = 2;
    private const float AfterFriend = 1;
    private const float AfterBubble = 1.5f;

    [TextKey]
    public string npcName = "";

    [TextKey]
    public string[] say0 = [];

    [TextKey]
    public string[] say1 = [];

    [TextKey]
    public string[] say2 = [];

    [TextKey]
    public string[] say3 = [];

    // Shared with the offer's OK: the talk waits while it is clear.
    private bool next;
    private bool hasBegun;

    /// <summary>Writes the clear of the last ending into the slot, and saves it.</summary>
    public static void RecordClear()
    {
        var slot = SaveManager.GetCurrent();
        slot[ProgressSaveKeys.ClearCountKey] = slot.GetValue(ProgressSaveKeys.ClearCountKey, 1) + 1;
        slot[ProgressSaveKeys.LastEndingKey] = false;
        slot[ProgressSaveKeys.AllClearedKey] = true;
        var code = Party.Hero.OrNull()?.equippedCostume?.itemCode ?? 0;
        var mode = GameManager.Exists ? GameManager.Instance.currentHardMode : null;
        if (GameManager.Exists && GameManager.Instance.ActivateHardMode)
            slot[ProgressSaveKeys.CostumeHardClearedKey(code)] = true;
        if (mode is { clear: HardModeData.Clear.DefeatZevoze })
        {
            var key = ProgressSaveKeys.DifficultyClearsKey(mode.id);
            slot[key] = slot.GetValue(key, 0) + 1;
            Log.Info($"{key} = {slot.GetValue(key, 0)}");
            slot[$"Difficulty_{mode.id}_Costume_{code}_Cleared"] = true;
            if (mode.masterAchievement)
            {
                Log.Info("The master adventurer's achievement is won");
                if (AchievementManager.Exists)
                    AchievementManager.Instance.SetAchievement(MasterAchievement);
            }
        }
        SaveManager.Save();
    }

    /// <summary>
    /// Straight to the title once the clear is saved. Where the save fails the hero stays before the gate and is asked,
    /// until it can be made or he leaves without it.
    /// </summary>
    public void GoToTitle()
    {
        SetTouchButtons(true);
        RecordClear();
        var game = GameManager.Instance;
        game.LeaveSavedAfterTheEnd(() => ScreenFader.Instance.FadeOut(game.GoToTitle, speed: 1));
    }

    protected override void Started()
    {
        try
        {
            GPGSManager.Instance.UnlockAchievement(GPGSIds.achievement_chapter_25);
        }
        catch (Exception fault)
        {
            Log.Error(fault.Message);
        }
    }

    protected override void TriggerEntered(Collider other)
    {
        if (hasBegun || Party.Hero.OrNull() is not { } hero || other.SceneObject != hero.SceneObject)
            return;
        hasBegun = true;
        hero.canControl = false;
        hero._characterController2D.StopDash();
        hero._characterController2D.velocity.X = 0;
        UIManager.Instance.sparkle.Spark(1, 1, 1, 1);
        Run(Talk());
    }

    private IEnumerable<Wait> Talk()
    {
        SetTouchButtons(false);
        yield return Wait.Seconds(FirstPause);
        next = true;
        if (SaveManager.GetCurrent().GetValue(ProgressSaveKeys.AllClearedKey, false))
        {
            next = false;
            UIManager.Instance.OpenImportantPopup(
                I._(ClearAgainKey),
                () =>
                {
                    GoToTitle();
                    next = false;
                },
                () => next = true
            );
        }
        while (UIManager.Instance.IsPopupInstantiated || !next)
            yield return Wait.Frame;
        yield return Wait.Seconds(AfterOffer);
        yield return Wait.For(Say(UnknownName, say0, AfterVoice));
        yield return Wait.For(Say(UnknownName, say1, AfterVoice));
        yield return Wait.For(Say(npcName, say2, AfterFriend));
        if (Party.Hero.OrNull() is { } hero)
            Scene.Spawn(Resources.Load<SceneObject>(BubblePath), hero.Position + BubbleLift, 0);
        yield return Wait.Seconds(AfterBubble);
        yield return Wait.For(Say(npcName, say3, AfterFriend));
        RecordClear();
        var scenes = TownManager.Exists ? TownManager.Instance.ending3CutScenes : [];
        if (scenes.Length > 0)
            CutSceneManager.Instance.PlayCutSceneMultiple(ProgressSaveKeys.LastEndingKey, scenes, GameToTitle);
        else
            GameToTitle();
        yield return Wait.Seconds(AfterFriend);
        SetTouchButtons(true);
    }

    private static void GameToTitle() => GameManager.Instance.LeaveSavedAfterTheEnd(GameManager.Instance.GoToTitle);

    private static IEnumerable<Wait> Say(string name, string[] pages, float after)
    {
        var box = UIManager.Instance.npcDialogue;
        box.OpenWithLocalization(name, pages);
        while (box.IsOpened())
            yield return Wait.Frame;
        yield return Wait.Seconds(after);
    }

    private static void SetTouchButtons(bool isOn)
    {
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.activated = isOn;
    }
}

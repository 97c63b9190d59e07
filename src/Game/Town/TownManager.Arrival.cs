/*
 * Chooses one greeting for a hero who comes to town and settles the slot flags that go with it.
 * Created calls Arrive in a town that is not the tutorial's; Arrive mends older slots, lets Greet
 * take the first branch that applies, then opens hard mode if it has been earned. The branches
 * work on the current save slot, and Created saves as soon as Arrive returns, so the flags are
 * stored without waiting for a cutscene to finish. Started reads several of them later in the same
 * visit.
 */
namespace Undermaw;

// Which piece of the story greets the hero. Its flags are stored as it starts, so that none plays twice.
public sealed partial class TownManager
{
    public const string FirstVisitKey = "TownFirst";

    private const string FirstDefeatKey = "DefeatFirst";
    public const string NightKey = "OminousNight";
    public const string FirstNightKey = "NightTownFirst";

    private const string FirstEnding2Key = "Ending2First";
    private const string ZivuzaClearedKey = "ZivuzaCleared";
    private const string WitchSceneKey = "WitchCutScene";
    private const string WitchHouseKey = "VuzuraWitchHouse";
    private const int HardModeKeeperId = 25;

    public CutSceneObject[] cutScenes = [];
    public CutSceneObject[] endingCutScenes = [];
    public CutSceneObject[] ending2CutScenes = [];
    public CutSceneObject[] ending2_2CutScenes = [];
    public CutSceneObject[] ending3CutScenes = [];
    public CutSceneObject[] ending4CutScenes = [];
    public CutSceneObject? firstDefeatCutScene;
    public CutSceneObject? witchCutScene;

    private static int RadariveKills => Count("BossKillCount_Boss_Radarive");

    /// <summary>
    /// Needs a clear counted for difficulty 1, a scene not yet played and a manor that stands;
    /// PlayWitchArrival raises the scene's flag and so ends the condition.
    /// </summary>
    private static bool IsWitchDue =>
        Count(ProgressSaveKeys.DifficultyClearsKey(1)) >= 1
        && !Flag(WitchSceneKey)
        && Builder.IsBuilt(BuildData.ManorId);

    /// <summary>
    /// A missing key counts as true, so a new slot is untold until PlayFirstDefeat stores false.
    /// </summary>
    private static bool IsFirstDefeatUntold => Slot.GetValue(FirstDefeatKey, true);

    private void Arrive()
    {
        // Slots from before difficulties were counted have the kill but not the clear.
        if (RadariveKills > 0 && !Slot.HasKey(ProgressSaveKeys.DifficultyClearsKey(0)))
            Slot[ProgressSaveKeys.DifficultyClearsKey(0)] = 1;
        Greet();
        // One kill is not enough. From the second on, each arrival writes the keeper's rescue and
        // the hard mode switch again, and ShowMessages later reads that switch from Game to give
        // its advice.
        if (RadariveKills < 2)
            return;
        Slot[MyNPCManager.RescueKey(HardModeKeeperId)] = 1;
        Slot[GameManager.CanTryHardModeKey] = Game.canTryHardMode = true;
    }

    private void Greet()
    {
        // The order is the priority. A slot that holds both an ending and an unseen first visit
        // plays the ending, and the first visit keeps its flag for another arrival. The first
        // defeat needs a count of exactly 1: a hero who comes home with 2 falls through to
        // ArriveAsUsual.
        if (IsLastEnding)
            ArriveInSilence();
        else if (Flag("Ending"))
            PlayFirstEnding();
        else if (Flag("Ending2"))
            PlaySecondEnding();
        else if (Flag("Ending4"))
            PlayFourthEnding();
        else if (IsWitchDue)
            PlayWitchArrival();
        else if (!Flag(FirstVisitKey))
            PlayFirstVisit();
        else if (Count(HeroSaveKeys.DefeatCountKey) == 1 && IsFirstDefeatUntold)
            PlayFirstDefeat();
        else
            ArriveAsUsual();
    }

    private static void ArriveInSilence()
    {
        // Created has already started the town's music by now, so it has to be stopped here.
        SoundManager.StopBGM(stopImmediate: true);
        ScreenFader.Instance.FadeIn();
    }

    private void PlayFirstEnding()
    {
        // The clear count becomes 1 whatever it was, while the later endings add to it.
        PlayEnding("Ending", endingCutScenes, clears: 1);
        Slot[NightKey] = Slot[FirstNightKey] = true;
        GPGSManager.Instance.UnlockAchievement(GPGSIds.achievement_chapter_1);
    }

    private void PlaySecondEnding()
    {
        // Read before the flag is lowered below, or the first telling would pick the scenes of the
        // repeat.
        var scenes = Slot.GetValue(FirstEnding2Key, true) ? ending2CutScenes : ending2_2CutScenes;
        // A slot without a count is taken to have 1 clear, so it goes to 2; a stored 3 goes to 4.
        PlayEnding("Ending2", scenes, Slot.GetValue(ProgressSaveKeys.ClearCountKey, 1) + 1);
        Slot[NightKey] = Slot[FirstNightKey] = Slot[FirstEnding2Key] = false;
        GPGSManager.Instance.UnlockAchievement(GPGSIds.achievement_chapter_2);
    }

    private void PlayFourthEnding()
    {
        PlayEnding("Ending4", ending4CutScenes, Slot.GetValue(ProgressSaveKeys.ClearCountKey, 1) + 1);
        // EarnedItems reads this flag at a later town start and adds the matching list.
        Slot[ZivuzaClearedKey] = true;
    }

    /// <summary>An ending leads to the title, so the town never starts.</summary>
    private void PlayEnding(string name, CutSceneObject[] scenes, int clears)
    {
        SoundManager.StopBGM(stopImmediate: true);
        Play(name, scenes, () => Game.LeaveSavedAfterTheEnd(Game.GoToTitle));
        // Greet tests this same key, so lowering it keeps the ending from playing again on the
        // next arrival.
        Slot[name] = false;
        Slot[ProgressSaveKeys.ClearCountKey] = clears;
        SceneObject.SetActive(false);
    }

    private void PlayWitchArrival()
    {
        Play(WitchSceneKey, witchCutScene != null ? [witchCutScene] : []);
        // The house's flag is raised before Started runs, so ShowLook shows the house on this same
        // visit.
        Slot[WitchSceneKey] = Slot[WitchHouseKey] = true;
    }

    private void PlayFirstVisit()
    {
        Play(FirstVisitKey, cutScenes);
        Slot[FirstVisitKey] = true;
    }

    private void PlayFirstDefeat()
    {
        Slot[FirstDefeatKey] = false;
        // The request has to come before Play: with no scene set, Play calls CallToWorkshop at
        // once, and that stays silent unless the workshop is requested.
        WorkshopStory.RequestOnce();
        Play(FirstDefeatKey, firstDefeatCutScene != null ? [firstDefeatCutScene] : [], CallToWorkshop);
    }

    private void ArriveAsUsual()
    {
        // While the first defeat is untold, or the workshop is requested or built, only the
        // special first call can be made. Otherwise a town with no buildings is asked again. A
        // town with other buildings but no workshop gets no call, as RaiseMissingWorkshop provides
        // for it in Started.
        if (IsFirstDefeatUntold || WorkshopStory.IsRequested || WorkshopStory.IsBuilt)
        {
            // A hero who has won without ever falling or fleeing is asked all the same, or his town could never rise.
            var isFirstCall =
                Count(HeroSaveKeys.RunCountKey) == 1
                || Count(ProgressSaveKeys.ClearCountKey) > 0 && !BuildManager.Instance.IsAnyBuilt;
            // RequestOnce is reached only for a first call, and its answer decides whether the
            // architect speaks.
            if (isFirstCall && WorkshopStory.RequestOnce())
                CallToWorkshop();
        }
        else if (!BuildManager.Instance.IsAnyBuilt)
        {
            WorkshopStory.Request();
            CallToWorkshop();
        }
        ScreenFader.Instance.FadeIn();
    }

    /// <summary>
    /// Without scenes the screen fades in and onEnd runs before this returns, so a caller must
    /// first set whatever onEnd reads.
    /// </summary>
    private static void Play(string name, CutSceneObject[] scenes, Action? onEnd = null)
    {
        if (scenes.Length > 0)
        {
            CutSceneManager.Instance.PlayCutSceneMultiple(name, scenes, onEnd);
            return;
        }
        ScreenFader.Instance.FadeIn();
        onEnd?.Invoke();
    }
}

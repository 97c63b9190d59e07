/*
 * Brings the town up in two steps that share the current save slot. Created claims the instance,
 * starts the sound and picks the greeting; an ending switches the town off there. Started then
 * gives out rewards, chooses the look, resets the game and the interface, shows advice and pays in
 * sent gold, before it saves and makes a backup. Destroyed stores the frame rate if a check is
 * running. The story, advice, rewards and workshop steps all go through the Flag, Count and Slot
 * helpers here.
 */
namespace Undermaw;

/// <summary>Runs the town: the story that greets the hero, its look, and all that is settled on coming home.</summary>
public sealed partial class TownManager : Singleton<TownManager>
{
    private const int BuildingsOfRebuiltTown = 9;
    private const float SecondsUntilGoldText = 0.75f;

    /// <summary>The neighbours who are about, by NPC id.</summary>
    public readonly Dictionary<int, SceneObject> instantiatedNPCs = [];

    public bool isTutorialTown;
    public required Room townWorld;

    /// <summary>Takes the town's place after the last battle.</summary>
    public Room? endingTown;
    public required FloorManager floorManager_Day;
    public required FloorManager floorManager_Night;
    public required FloorManager floorManager_XmasDay;

    [TextKey]
    public string townName = "UI_Place_Town";
    public AudioClip? bgmClip;
    public AudioClip? nightBgmClip;
    public AudioClip? ambientClip;
    public SceneObject? testNPCObject;
    public TownHardModeAltar? hardModeAltar;

    /// <summary>
    /// Counts calls to OnBuildBuilding since this town was created; it is not read from the save.
    /// </summary>
    private int builtCount;
    /// <summary>
    /// Kept in a field because SendGoldText runs after a delay, when the slot's own sum is already
    /// back to 0.
    /// </summary>
    private int sendedGold;

    /// <summary>From 17 December to 6 January the town lies under snow.</summary>
    public bool IsXmas => !isTutorialTown && Clock.Now is { Month: 12, Day: >= 17 } or { Month: 1, Day: <= 6 };

    /// <summary>Whether the witch's house can be seen beyond the hills.</summary>
    public static bool IsWitchHouseKnown => Flag(WitchHouseKey) || Flag(ProgressSaveKeys.WitchErrandKey);

    private static SaveData Slot => SaveManager.GetCurrent();
    private static GameManager Game => GameManager.Instance;
    private static UIManager UI => UIManager.Instance;
    private static bool IsLastEnding => Flag(ProgressSaveKeys.LastEndingKey);

    /// <summary>
    /// The tutorial town is never dark, whatever the slot says.
    /// </summary>
    private bool IsNight => !isTutorialTown && Flag(NightKey);

    /// <summary>The look that the town was given as it started, which it keeps while it stands.</summary>
    public TownLook Look { get; private set; }

    /// <summary>Notes where a neighbour stands, if this is a town.</summary>
    public static void Register(int npcId, SceneObject neighbour)
    {
        if (Exists)
            Instance.instantiatedNPCs[npcId] = neighbour;
    }

    public void OnBuildBuilding()
    {
        // The ninth building and any after it ask for the achievement check.
        if (++builtCount >= BuildingsOfRebuiltTown)
            AchievementManager.Instance.Checked_REBUILD_COMPLETE();
    }

    public void SendGoldText() =>
        WorldUIManager.Instance.GoldText(
            Party.Leader._creature.CenterPosition + Vector2.Up,
            "+" + Units.Gold(sendedGold)
        );

    protected override void Created()
    {
        // A town that fails to claim the instance must not touch the music or the save.
        if (!ClaimInstance(keepAcrossScenes: false))
            return;
        // Started before Arrive, so that the silent arrival and the endings can stop it. The clip
        // follows the night flag as it was on coming in, not as an ending may leave it.
        SoundManager.PlayBGM(IsNight ? nightBgmClip : bgmClip, playContinue: false);
        SoundManager.PlayAmbient(IsNight ? floorManager_Night.ambientClip : ambientClip);
        if (isTutorialTown)
            BeginFrameRateCheck();
        else
            Arrive();
        // Stores the flags that Arrive has set, before Started begins its own changes.
        SaveManager.Save();
    }

    /// <summary>
    /// The order matters. The developer switches come before the interface, so that the build panel
    /// is filled after their buildings are raised. The missing workshop comes before the messages,
    /// since the trainer's hint asks whether it is built. The gold comes before the save, so that
    /// the emptied sum and the fuller purse are stored together.
    /// </summary>
    protected override void Started()
    {
        UI.InactivatePlayer2P();
        UnlockStoryItems();
        ShowLook();
        ResetGame();
        ApplyDeveloperSwitches();
        ResetInterface();
        GrantAchievements();
        RaiseMissingWorkshop();
        ShowMessages();
        HandOverSentGold();
        if (Game.awakeVadev)
            Run(AwakeVadev());
        SaveManager.Save();
        SaveManager.MakeBackUp();
    }

    protected override void Destroyed()
    {
        // The game manager may already be gone when everything is torn down. The rate stored here
        // is what EndFrameRateCheck compares in the next town.
        if (GameManager.Exists && Game.onSystemCheck)
            Preferences.Set(FrameRateKey, Game.GetCurrentFPS());
    }

    /// <summary>
    /// A missing key reads as false here and as 0 in Count. Keys that mean "not yet told" need a
    /// default of true, so they are read through Slot.GetValue instead.
    /// </summary>
    private static bool Flag(string key) => Slot.GetValue(key, false);

    private static int Count(string key) => Slot.GetValue(key, 0);

    private static void ResetGame()
    {
        Game.SetGameTimeScale(1);
        Game.firstLoadFloor = 1;
        Game.currentPlayer2P.OrNull()?.SetPositionAtTown();
    }

    private void ShowLook()
    {
        // Fixed once per start. On 20 December with the night flag raised this gives WinterNight:
        // the night's floor manager is used below, and the camera adds the snow.
        Look = (IsNight, IsXmas) switch
        {
            (true, true) => TownLook.WinterNight,
            (true, false) => TownLook.Night,
            (false, true) => TownLook.Winter,
            _ => TownLook.Day,
        };
        var look = Look switch
        {
            TownLook.Night or TownLook.WinterNight => floorManager_Night,
            TownLook.Winter => floorManager_XmasDay,
            _ => floorManager_Day,
        };
        // Only the chosen one is switched on and the other two are not switched off here, so they
        // have to be inactive beforehand.
        look.SceneObject.SetActive(true);
        look.SetFloorName(townName);

        var camera = GameCamera.Instance;
        camera.bobber.StopBob();
        camera.fireflyGenerator.IsEnabled = false;
        if (IsXmas)
            camera.TurnOnSnow();
        else
            camera.TurnOffSnow();
        if (IsWitchHouseKnown)
            camera.TurnOnWitchHouse();

        // Without an ending town the usual one stands, even after the last battle.
        var room = IsLastEnding && endingTown != null ? endingTown : townWorld;
        // The ending's meadow lies where the town's east end does: only one of them may stand.
        townWorld.SceneObject.SetActive(room == townWorld);
        room.SceneObject.SetActive(true);
        PlayerTracker.Instance.targetRoom = room;
    }

    private void ApplyDeveloperSwitches()
    {
        testNPCObject.OrNull()?.SetActive(Game.isTestMode);
        if (Game.isTestMode)
            TestModeSwitch.NameRoom();
        // With the general switch off, only the NPCs named one by one are rescued. The marks go
        // into the slot and are saved at the end of Started, so they outlast the switch.
        var rescued = Game.rescueAllNPC ? MyNPCManager.Instance.GetNPCAll().Where(npc => !npc.cantRescue) : [];
        foreach (var npc in rescued.Concat(Game.rescueSpecificNPC))
            Slot[MyNPCManager.RescueKey(npc.id)] = 1;
        if (!Game.buildAllBuildings || isTutorialTown)
            return;
        foreach (var building in BuildManager.Instance.GetAllData())
            Builder.Find(building.id).OrNull()?.Build(building);
    }

    private void ResetInterface()
    {
        // After the last ending the map, pause and quick start panels stay shut.
        UI.canOpenMapPanel = UI.canOpenPausePanel = UI.canOpenQuickStartPanel = !IsLastEnding;
        UI.foodBuffPanel.OrNull()?.ClearFoods();
        UI.miniMap.Initialize(townWorld);
        UI.buildPanel.Initialize();
        UI.quickStartPanel.OrNull()?.InitializeAtTown();
        UI.quickStartGuide.OrNull()?.UpdateGuide();
        UI.soulIndicator.UpdateIndicator();
        UI.questTracker.SceneObject.SetActive(!IsLastEnding);
        if (IsLastEnding)
        {
            // The quest tracker was switched off just above, so its updates are skipped as well.
            UI.bgUIGroup.alpha = 0;
            return;
        }
        UI.questTracker.UpdateTrialData(sound: false);
        UI.questTracker.UpdateManorData(sound: false);
    }

    private void HandOverSentGold()
    {
        // The sum is read before the slot is cleared below, which keeps the next visit from paying
        // it again.
        sendedGold = Count(HeroSaveKeys.TownSendGoldKey);
        if (sendedGold > 0)
        {
            Party.Run.AddMoney(sendedGold, openMessage: false);
            After(SecondsUntilGoldText, SendGoldText);
        }
        Slot[HeroSaveKeys.TownSendGoldKey] = 0;
        // Written after AddMoney, so the saved purse includes the gold just handed over.
        Slot[HeroSaveKeys.SavedMoneyKey] = Party.Run.Money;
    }
}

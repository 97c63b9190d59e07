/*
 * Lets a tester pick a floor and begins a run there. AskWhereTo lists the destinations, and a
 * choice leads to Teleport, whose coroutine stores the floor, hides the hero and fades the screen
 * out with LoadDungeon as its callback. LoadDungeon then either rebuilds the players or wakes the
 * hidden hero, and begins the run.
 */
namespace Undermaw;

/// <summary>The test mode's neighbour, who starts a run on any floor.</summary>
public sealed class NPC_MagicEngineer : NPC_Chatting
{
    private const int BossRushFloor = 8888;
    private const int VividFloor = 13;

    private static readonly Vector2 EffectOffset = new(0, 0.6f);

    /// <summary>
    /// The second argument of Range is a count, so Range(2, 14) gives floors 2 to 15. Each label
    /// must have a text under its key.
    /// </summary>
    private static readonly (string Label, int Floor)[] Destinations =
    [
        .. Enumerable.Range(2, 14).Select(floor => ($"TestMode_Floor_{floor}", floor)),
        ("TestMode_Floor_97", 97),
        ("TestMode_Floor_98", 98),
        ("TestMode_Floor_99", 99),
        ("TestMode_Floor_Golem", 9999),
        ("TestMode_Floor_WitchHouse", 1010),
        ("TestMode_Floor_WitchBoss", 1011),
        ("TestMode_Floor_Arena", 7777),
    ];

    [TextKey]
    public string[] whereToGoSay = [];
    public AudioClip? teleportClip;
    public SceneObject? teleportFxPrefab;

    /// <summary>
    /// Chooses the branch in LoadDungeon: true gives newly created players, false keeps the present
    /// hero.
    /// </summary>
    private bool isCreateNewPlayer;

    private static GameManager Game => GameManager.Instance;

    public void Teleport(int floor) => Run(TeleportCoroutine(floor));

    public IEnumerable<Wait> TeleportCoroutine(int floor)
    {
        Log.Info($"Teleporting to floor {floor}");
        yield return Wait.Seconds(0.75f);
        var hero = Party.Leader;
        Feedback.Effect(teleportFxPrefab, hero.Position + EffectOffset);
        SoundManager.PlayFX(teleportClip);
        // Stored before the fade, so that the floor is already set when LoadDungeon begins the
        // run.
        Game.firstLoadFloor = floor;
        hero.canControl = false;
        hero.SceneObject.SetActive(false);
        yield return Wait.Seconds(2);
        ScreenFader.Instance.FadeOut(LoadDungeon, loadingMessageIdx: 0, openRandomTip: true);
        hero.run.SavePlayerInfo();
    }

    public void LoadDungeon()
    {
        if (isCreateNewPlayer)
        {
            Game.DestroyPlayer(with2P: true);
            Game.CreatePlayer(with2P: true);
            Game.PlayerControllerUpdate();
        }
        else
        {
            // Undoes what the coroutine did to the hero, who would otherwise enter the floor
            // inactive and without control.
            Party.Leader.SceneObject.SetActive(true);
            Party.Leader.canControl = true;
        }
        StageManager.BeginRun(StageManager.DungeonTarget);
    }

    protected override ChoicesObject[] Menu() =>
        [new(I._("TestMode_Menu_Travel"), AskWhereTo), new(I._("TestMode_Menu_Nothing"), null)];

    protected override void Started()
    {
        base.Started();
        // Outside test mode the neighbour switches itself off, which keeps this menu out of
        // ordinary play.
        if (!Game.isTestMode)
            SceneObject.SetActive(false);
    }

    private void AskWhereTo() =>
        Ask(
            whereToGoSay,
            [
                new(I._("TestMode_Menu_RoomTest"), () => UIManager.Instance.testFloorPanel.OrNull()?.OpenPanel(this)),
                new(I._("TestMode_Menu_BossRush"), EnterBossRush),
                .. Destinations.Select(place => new ChoicesObject(I._(place.Label), () => Teleport(place.Floor))),
                new(I._("TestMode_Floor_Vivid"), MeetVividAfresh),
                new(I._("TestMode_Menu_Cancel"), null),
            ]
        );

    private void EnterBossRush()
    {
        isCreateNewPlayer = true;
        Teleport(BossRushFloor);
    }

    private void MeetVividAfresh()
    {
        // The clear count is zeroed and saved before the teleport starts, so the run begins with
        // the slot already changed.
        SaveManager.GetCurrent()[ProgressSaveKeys.ClearCountKey] = 0;
        SaveManager.Save();
        Teleport(VividFloor);
    }
}

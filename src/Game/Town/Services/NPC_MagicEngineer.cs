namespace Undermaw;

/// <summary>The test mode's neighbour, who starts a run on any floor. Her menus are for developers and not translated.</summary>
public sealed class NPC_MagicEngineer : NPC_Chatting
{
    private const int BossRushFloor = 8888;
    private const int VividFloor = 13;

    private static readonly Vector2 EffectOffset = new(0, 0.6f);

    private static readonly (string Label, int Floor)[] Destinations =
    [
        ("2F_본헤드", 2),
        ("3F_얼음", 3),
        ("4F_루리루비", 4),
        ("5F_늪지대", 5),
        ("6F_디두즈", 6),
        ("7F_용암", 7),
        ("8F_지제디드", 8),
        ("9F_초원", 9),
        ("10F_슬메이커", 10),
        ("11F_사막", 11),
        ("12F_제도라", 12),
        ("13F_비비드", VividFloor),
        ("14F_라다리브", 14),
        ("15F_제보즈", 15),
        ("97F", 97),
        ("98F_시련테스트", 98),
        ("99F", 99),
        ("GOLEM", 9999),
        ("WITCH", 1010),
        ("WITCH_BOSS", 1011),
        ("투기장", 7777),
    ];

    [TextKey]
    public string[] whereToGoSay = [];
    public AudioClip? teleportClip;
    public SceneObject? teleportFxPrefab;

    private bool isCreateNewPlayer;

    private static GameManager Game => GameManager.Instance;

    public void Teleport(int floor) => Run(TeleportCoroutine(floor));

    public IEnumerable<Wait> TeleportCoroutine(int floor)
    {
        Log.Info($"목표 층 : {floor}");
        yield return Wait.Seconds(0.75f);
        var hero = Party.Leader;
        Feedback.Effect(teleportFxPrefab, hero.Position + EffectOffset);
        SoundManager.PlayFX(teleportClip);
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
            Party.Leader.SceneObject.SetActive(true);
            Party.Leader.canControl = true;
        }
        StageManager.BeginRun(StageManager.DungeonTarget);
    }

    protected override ChoicesObject[] Menu() => [new("이동", AskWhereTo), new("아무것도", null)];

    protected override void Started()
    {
        base.Started();
        if (!Game.isTestMode)
            SceneObject.SetActive(false);
    }

    private void AskWhereTo() =>
        Ask(
            whereToGoSay,
            [
                new("방테스트", () => UIManager.Instance.testFloorPanel.OrNull()?.OpenPanel(this)),
                new("보스러시", EnterBossRush),
                .. Destinations.Select(place => new ChoicesObject(place.Label, () => Teleport(place.Floor))),
                new("VIVID", MeetVividAfresh),
                new("취소", null),
            ]
        );

    private void EnterBossRush()
    {
        isCreateNewPlayer = true;
        Teleport(BossRushFloor);
    }

    private void MeetVividAfresh()
    {
        SaveManager.GetCurrent()[ProgressSaveKeys.ClearCountKey] = 0;
        SaveManager.Save();
        Teleport(VividFloor);
    }
}

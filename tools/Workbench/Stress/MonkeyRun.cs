namespace Undermaw.Workbench;

/// <summary>Sets a monkey loose in one part of the game after another, and each time demands a way back to normal play.</summary>
public sealed class MonkeyRun(Playthrough play, int seed)
{
    private const int StepsToAMinute = 60 * Clock.StepsPerSecond;
    private const int MostPressesToGetOut = 600;
    private const int PocketMoney = 20_000;
    private const int Gifts = 8;

    private static readonly string[] WaysOut =
    [
        "UICancel",
        "UICancel",
        "Interactive",
        "UISubmit",
        "UIVertical",
        "UIHorizontal",
    ];

    private readonly RandomStream random = new(seed);

    /// <summary>Notes each step of the game, however it was taken: the panel on top, and the time.</summary>
    public void Stepped()
    {
        StepBegan = System.Diagnostics.Stopwatch.GetTimestamp();
        if (MainEventSystem.Exists && MainEventSystem.Instance.CurrentControl() is { } top)
            PanelsSeen.Add(top.GetType().Name);
    }

    /// <summary>Where the present minute began, for reports.</summary>
    public string Place { get; private set; } = "";

    /// <summary>Which part of the game the present minute began in: a road, the town, a slot as it opens, or the title.</summary>
    public string Part { get; private set; } = "";

    /// <summary>Every panel that has been on top, by name.</summary>
    public HashSet<string> PanelsSeen { get; } = [];

    /// <summary>When the step under way began, on the wall clock; for the watch against hangs.</summary>
    public long StepBegan { get; private set; } = System.Diagnostics.Stopwatch.GetTimestamp();

    private static bool IsNormalPlay =>
        Scene.Name == SceneNames.Title || Shortcuts.IsPlayable && !UIManager.Instance.GUIOpened && Clock.Scale > 0;

    public void PlayAMinute()
    {
        GoSomewhere();
        var monkey = new Monkey(random);
        for (var step = 0; step < StepsToAMinute; step++)
        {
            if (random.Range(0, 4) == 0)
                monkey.Fiddle();
            Step();
        }
        monkey.Stop();
        FindTheWayOut();
    }

    private static void RescueSome(SaveData slot, RandomStream random)
    {
        const int highestId = 30;
        for (var id = 1; id <= highestId; id++)
        {
            var fortune = random.Range(0, 3);
            slot[MyNPCManager.RescueKey(id)] = fortune > 0 ? 1 : 0;
            slot[$"Builder_{id}_state"] = fortune > 1 ? 1 : 0;
        }
    }

    private void GoSomewhere()
    {
        var gameSeed = PropSeed.Draw(random);
        switch (random.Range(0, 10))
        {
            case 0:
                Part = "title";
                play.Start(gameSeed);
                break;
            case 1:
                Part = "town";
                play.OpenSlot(
                    gameSeed,
                    slot =>
                    {
                        RunSave.Forget(slot);
                        RescueSome(slot, random);
                    }
                );
                FindTheWayOut();
                break;
            case < 8:
                var road = Road.All[random.Range(0, Road.All.Length)];
                Part = road.Name;
                road.Start(play, random);
                Spoil();
                break;
            default:
                play.EnsureStarted();
                Part =
                    Scene.Name == SceneNames.Town ? "town"
                    : Part is "" ? "title"
                    : Part;
                break;
        }
        if (IsNormalPlay && GameManager.Exists)
            UseSomething();
        Place = $"{Scene.Name} {StageManager.CurrentNode?.RoomObject.SceneObject.Name}";
    }

    private void Spoil()
    {
        var items = MyItemManager.Instance.GetAllAvailable().OfType<MyEquipmentData>().ToArray();
        Party.Run.AddMoney(PocketMoney, false);
        for (var i = 0; i < Gifts; i++)
        {
            var gift = new ItemOwnInfo(
                items[random.Range(0, items.Length)].id,
                ItemOwnInfo.OwnType.NORMAL,
                ItemOwnInfo.BitrhType.From_Runtime
            );
            Party.Run.GetItem(gift, popup: false, autoEquipment: true);
        }
    }

    /// <summary>Stands by something usable, and more often than not uses it, so that the panels behind it open.</summary>
    private void UseSomething()
    {
        if (Scene.FindAll<InteractiveObject>() is not [_, ..] usable)
            return;
        Party.Leader.SetRoomPosition(usable[random.Range(0, usable.Length)].Position + new Vector2(0, 0.1f));
        Step();
        if (random.Range(0, 3) > 0)
            FakeInput.Press("Interactive");
    }

    private void FindTheWayOut()
    {
        for (var presses = 0; presses < MostPressesToGetOut; presses++)
        {
            if (IsNormalPlay)
                return;
            FakeInput.Press(WaysOut[random.Range(0, WaysOut.Length)]);
            for (var step = 0; step < Clock.StepsPerSecond / 4; step++)
                Step();
        }
        var panel = MainEventSystem.Exists ? MainEventSystem.Instance.CurrentControl() : null;
        throw new ScriptException($"no way out of {Scene.Name} (top panel: {panel}, time scale: {Clock.Scale})");
    }

    private void Step()
    {
        play.Step();
        if (Application.IsQuitRequested)
            play.Start(play.Seed);
    }
}

namespace Undermaw.Workbench;

/// <summary>Sets a monkey loose in one part of the game after another, and each time demands a way back to normal play.</summary>
public sealed class MonkeyRun(Playthrough play, int seed, string? onlyPart = null)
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

    /// <summary>How often the open panels are counted; the one on top is noted at every step.</summary>
    private const int StepsBetweenCounts = 10;

    private int steps;

    /// <summary>Every part that a minute can begin in: the title, the town, each road, and each panel's door.</summary>
    public static IEnumerable<string> Parts =>
        ["title", "town", .. Road.All.Select(road => road.Name), .. PanelDoor.All.Select(door => door.Name)];

    /// <summary>Notes each step of the game, however it was taken: the panels open and on top, and the time.</summary>
    public void Stepped()
    {
        StepBegan = System.Diagnostics.Stopwatch.GetTimestamp();
        if (MainEventSystem.Exists && MainEventSystem.Instance.CurrentControl() is { } top)
            TimeOf(top.GetType().Name).StepsOnTop++;
        if (++steps % StepsBetweenCounts != 0)
            return;
        foreach (var panel in Scene.FindAll<UI_PanelControl>())
            if (panel.IsOpened())
                TimeOf(panel.GetType().Name).StepsOpen += StepsBetweenCounts;
    }

    private PanelTime TimeOf(string panel) =>
        PanelTimes.TryGetValue(panel, out var time) ? time : PanelTimes[panel] = new PanelTime();

    /// <summary>How long a panel has been open, and how long on top of the others, in steps.</summary>
    public sealed class PanelTime
    {
        public int StepsOpen { get; set; }
        public int StepsOnTop { get; set; }
    }

    /// <summary>Where the present minute began, for reports.</summary>
    public string Place { get; private set; } = "";

    /// <summary>Which part of the game the present minute began in: a road, the town, a slot as it opens, or the title.</summary>
    public string Part { get; private set; } = "";

    /// <summary>Every panel that has been open or on top, by name.</summary>
    public Dictionary<string, PanelTime> PanelTimes { get; } = [];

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

    /// <summary>A part drawn at random: mostly a road, now and then the title, the town, a panel's door, or on as it was.</summary>
    private string DrawAPart() =>
        random.Range(0, 13) switch
        {
            0 => "title",
            1 => "town",
            < 8 => Road.All[random.Range(0, Road.All.Length)].Name,
            < 10 => GoingOn,
            _ => PanelDoor.All[random.Range(0, PanelDoor.All.Length)].Name,
        };

    private const string GoingOn = "";

    private void GoSomewhere()
    {
        var gameSeed = PropSeed.Draw(random);
        var part = onlyPart ?? DrawAPart();
        var hasUsedSomething = false;
        // Named before the way in, so that a failure on it is told of the part it happened in.
        if (part != GoingOn)
            (Part, Place) = (part, "on the way in");
        if (part == "title")
            play.Start(gameSeed);
        else if (part == "town")
        {
            play.OpenSlot(
                gameSeed,
                slot =>
                {
                    RunSave.Forget(slot);
                    RescueSome(slot, random);
                }
            );
            FindTheWayOut();
        }
        else if (Road.All.FirstOrDefault(road => road.Name == part) is { } road)
        {
            road.Start(play, random);
            Spoil();
        }
        else if (PanelDoor.All.FirstOrDefault(door => door.Name == part) is { } door)
        {
            door.Open(play, random);
            hasUsedSomething = true;
        }
        else
        {
            play.EnsureStarted();
            part =
                Scene.Name == SceneNames.Town ? "town"
                : Part is "" ? "title"
                : Part;
        }
        Part = part;
        Place = $"{Scene.Name} {StageManager.CurrentNode?.RoomObject.SceneObject.Name}";
        if (!hasUsedSomething && IsNormalPlay && GameManager.Exists)
            UseSomething();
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

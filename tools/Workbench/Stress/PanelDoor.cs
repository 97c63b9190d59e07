using System.Xml;

namespace Undermaw.Workbench;

/// <summary>
/// A way to a panel that random input seldom finds by itself: where a player stands to open it, and what he does
/// there. The monkey starts some of its minutes at a door, then goes on at random from whatever opened.
/// </summary>
public sealed record PanelDoor(string Name, Action<Playthrough, RandomStream> Open)
{
    private const int DefeatsThatOpenTheQuickStart = 5;
    private const int LastFloor = 15;
    private const int FloorsToSearch = 3;
    private const int MostRoomsToSearch = 12;
    private const int MostPressesToClear = 20;
    private const int MostNotches = 40;
    private const int Finds = 4;
    private const int PocketMoney = 20_000;
    private const float Overkill = 1_000_000;
    private const float HoldToQuickStartSeconds = 1;
    private const int StepsToSpeak = 20 * Clock.StepsPerSecond;
    private const int StepsToLookAround = 4 * Clock.StepsPerSecond;
    private const int StepsToWinAFight = 60 * Clock.StepsPerSecond;
    private const int StepsToWatchAnEnding = 5 * 60 * Clock.StepsPerSecond;

    /// <summary>Above every neighbour's and building's number.</summary>
    private const int HighestId = 30;

    /// <summary>The flag of the ending that the town tells on the hero's return, whose roll ends on a last word.</summary>
    private const string SealedEnding = "Ending2";

    /// <summary>The generated floors, whose harder levels bring an elite.</summary>
    private static readonly int[] EliteFloors = [1, 3, 5, 7, 9, 11];

    private static readonly string[] TitleButtons = ["Play", "Settings", "Workshop", "Report"];

    public static readonly PanelDoor[] All =
    [
        new("title menu", (play, random) => ClickAtTheTitle(play, TitleButtons[random.Range(0, TitleButtons.Length)])),
        new("trainer", (play, random) => InTown(play, random, () => Use<NPC_TrainingCenter>(play, "Train"))),
        new("boutique", (play, random) => InTown(play, random, () => Use<NPC_Boutique>(play, "Boutique"))),
        new("inn", (play, random) => InTown(play, random, () => Use<NPC_Inn>(play, "FoodShop"))),
        new("soul shop", (play, random) => InTown(play, random, () => Use<NPC_ItemUnlocker>(play, "SoulShop"))),
        new("merchant", (play, random) => InTown(play, random, () => Use<NPC_Merchant>(play, "Shop"))),
        new(
            "architect",
            (play, random) =>
                InTown(
                    play,
                    random,
                    () => OrderABuilding(play),
                    slot =>
                    {
                        // Some buildings still to be ordered, the workshop not among them.
                        for (var id = 1; id <= HighestId; id++)
                            if (id != BuildData.WorkshopId && random.Range(0, 2) == 0)
                                slot[Builder.StateKey(id)] = 0;
                    }
                )
        ),
        new(
            "temple",
            (play, random) =>
                InTown(
                    play,
                    random,
                    () =>
                    {
                        // A hero at his highest level may trade it for a hero point.
                        Party.Leader._ability.MakeMaxLV();
                        Use<NPC_Temple>(play, "Ulmeth", "DoPray");
                    }
                )
        ),
        new("hard-mode altar", (play, random) => InTown(play, random, () => Use<TownHardModeAltar>(play))),
        new("dog in town", (play, random) => InTown(play, random, () => Use<TownNPC_Dog>(play))),
        new("quick start", (play, random) => InTown(play, random, () => HoldToQuickStart(play))),
        new("test items", (play, random) => InTown(play, random, () => InTestMode(() => Use<ControlPanel>(play)))),
        new(
            "test floors",
            (play, random) =>
                InTown(
                    play,
                    random,
                    () =>
                        InTestMode(() =>
                            UseAnswering<NPC_MagicEngineer>(play, "TestMode_Menu_Travel", "TestMode_Menu_RoomTest")
                        )
                )
        ),
        new("altar", (play, random) => OnAFloorWith<AltarOfGod>(play, random, "Tribute")),
        new("mystic forge", (play, random) => OnAFloorWith<MysticForge>(play, random, "MysticPot")),
        new(
            "anvil",
            (play, random) =>
            {
                OnAFloorWith<Anvil>(play, random, "Upgrade");
                UpgradeAFind(play, random);
            }
        ),
        new("anvilsmith", (play, random) => OnAFloorWith<NPC_Anvilsmith>(play, random, "Upgrade")),
        new("boss", WalkInOnABoss),
        new("elites", WalkAmongElites),
        new("death", DieOnAFloor),
        new("rush fight", WinARushFight),
        new("ending at home", ComeHomeWithAnEnding),
        new("touch layout", (play, random) => InTown(play, random, () => ArrangeTheTouchControls(play))),
    ];

    private static void InTown(Playthrough play, RandomStream random, Action use, Action<SaveData>? prepare = null)
    {
        play.StartInTown(
            PropSeed.Draw(random),
            slot =>
            {
                RunSave.Forget(slot);
                Settle(slot);
                slot["DefeatCount"] = DefeatsThatOpenTheQuickStart;
                slot[GameManager.CanTryHardModeKey] = true;
                prepare?.Invoke(slot);
            }
        );
        Party.Run.AddMoney(PocketMoney, false);
        use();
    }

    /// <summary>Everyone rescued and every building built, so that each neighbour has his service to offer.</summary>
    private static void Settle(SaveData slot)
    {
        for (var id = 1; id <= HighestId; id++)
        {
            slot[MyNPCManager.RescueKey(id)] = 1;
            slot[Builder.StateKey(id)] = 1;
        }
        slot[ProgressSaveKeys.ClearCountKey] = Math.Max(slot.GetValue(ProgressSaveKeys.ClearCountKey, 0), 1);
    }

    /// <summary>Stands by the first such thing in view, uses it, reads its talk, and gives these answers in turn.</summary>
    /// <param name="answers">The words of the answers, as "Train" stands for the text "NPC_Talk_Choice_Train".</param>
    private static void Use<T>(Playthrough play, params string[] answers)
        where T : InteractiveObject =>
        UseAnswering<T>(play, [.. answers.Select(answer => "NPC_Talk_Choice_" + answer)]);

    /// <param name="answerKeys">The text keys of the answers.</param>
    private static void UseAnswering<T>(Playthrough play, params string[] answerKeys)
        where T : InteractiveObject
    {
        if (Scene.FindAll<T>().FirstOrDefault() is not { } thing)
            return;
        ClearTheWay(play);
        Party.Leader.SetRoomPosition(thing.Position + new Vector2(0, 0.1f));
        play.Step();
        FakeInput.Press("Interactive");
        play.Step();
        foreach (var key in answerKeys)
            if (!Answer(play, I._(key)))
                return;
    }

    /// <summary>Reads whatever card of explanation greets the hero, as a player would before turning to anything else.</summary>
    /// <param name="until">What is wanted on top; nothing at all when not given.</param>
    private static void ClearTheWay(Playthrough play, Func<bool>? until = null)
    {
        until ??= () => MainEventSystem.Instance.CurrentControl() is null;
        for (var press = 0; press < MostPressesToClear && !until(); press++)
        {
            FakeInput.Press(press % 2 == 0 ? "UISubmit" : "UICancel");
            play.Step(Clock.StepsPerSecond / 2);
        }
    }

    /// <summary>Moves a talk on until its answers show, and clicks the one with this label.</summary>
    private static bool Answer(Playthrough play, string label)
    {
        for (var step = 0; step < StepsToSpeak; step++)
        {
            if (MainEventSystem.Instance.CurrentControl() is UI_ChoiceWindow choices)
            {
                var button = choices.contentsArea.SceneObject.Children.FirstOrDefault(answer =>
                    answer.GetInChildren<Text>()?.text == label
                );
                if (button is null)
                    return false;
                FakeInput.Click(Place.Of(button));
                play.Step(2);
                return true;
            }
            if (!UIManager.Instance.npcDialogue.IsOpened())
                return false;
            if (step % (Clock.StepsPerSecond / 2) == 0)
                FakeInput.Press("Interactive");
            play.Step();
        }
        return false;
    }

    private static void HoldToQuickStart(Playthrough play)
    {
        FakeInput.Hold("Interactive");
        play.Step((int)(HoldToQuickStartSeconds * Clock.StepsPerSecond));
        FakeInput.Release("Interactive");
    }

    /// <summary>With the developers' mode on, as the codex's secret clicks leave it.</summary>
    private static void InTestMode(Action use)
    {
        TestModeSwitch.Set(true);
        use();
    }

    private static void ClickAtTheTitle(Playthrough play, string button)
    {
        play.Start(play.Seed);
        play.StepUntil(
            () => Scene.Name == SceneNames.Title && FindButton(button) is { IsActive: true },
            () => $"the title showed no {button} button"
        );
        play.Step(Clock.StepsPerSecond);
        FakeInput.Click(Place.Of(FindButton(button)!));
        play.Step(2);
    }

    private static SceneObject? FindButton(string name) =>
        Scene.FindAll<Button>().Select(button => button.SceneObject).FirstOrDefault(button => button.Name == name);

    /// <summary>
    /// On a floor whose rooms hold the thing, with every event room of its list, from room to room until the thing is
    /// in one, and uses it; a floor that has not placed it is left for another.
    /// </summary>
    private static void OnAFloorWith<T>(Playthrough play, RandomStream random, params string[] answers)
        where T : InteractiveObject
    {
        var floors = FloorsHolding<T>();
        if (floors.Length == 0)
            throw new InvalidOperationException($"No generated floor has a room with a {typeof(T).Name} in it.");
        for (var floor = 0; floor < FloorsToSearch && Scene.FindAll<T>().Length == 0; floor++)
        {
            play.StartOnFloor(floors[random.Range(0, floors.Length)], PropSeed.Draw(random), Settle, allEvents: true);
            foreach (var room in Rooms() ?? [])
            {
                if (Scene.FindAll<T>().Length > 0 || !Shortcuts.IsPlayable)
                    break;
                if (room != StageManager.CurrentNode)
                    play.GoTo(room);
            }
        }
        Use<T>(play, answers);
    }

    /// <summary>
    /// The generated floors among whose own rooms, those that their scenes lay out, one stands the thing, as the
    /// floors' lists have it now: each place keeps its events in rooms of its own.
    /// </summary>
    private static int[] FloorsHolding<T>()
        where T : Component =>
        [
            .. EliteFloors.Where(floor =>
                Resources
                    .Load<SceneObject>("Scenes/" + SceneNames.Floor(floor))
                    .GetAllInChildren<RoomFromXML>(includeInactive: true)
                    .Any(room => Holds<T>(RoomLayout.Load(room.resourcePath)))
            ),
        ];

    private static bool Holds<T>(RoomLayout layout)
        where T : Component =>
        layout
            .Root.GetElementsByTagName("prop")
            .OfType<XmlElement>()
            .Any(prop =>
                RoomLayout.RecordOf(prop)?.props.Exists(template => template.GetInChildren<T>(true) != null) == true
            );

    private static IReadOnlyList<IProceduralDungeon>? Rooms() =>
        StageManager.CurrentDungeon is DungeonManager { Generator.SortedDungeon: [_, _, ..] rooms } ? rooms : null;

    /// <summary>In the last room of a floor, where its boss waits, looking about as the fight begins.</summary>
    private static void WalkInOnABoss(Playthrough play, RandomStream random)
    {
        play.StartOnFloor(random.Range(1, LastFloor + 1), PropSeed.Draw(random), Settle);
        if (Rooms() is { } rooms && rooms[^1] != StageManager.CurrentNode)
            play.GoTo(rooms[^1]);
    }

    /// <summary>In a rush, walks into its first fight and ends it at a blow, then waits for the stage's result.</summary>
    private static void WinARushFight(Playthrough play, RandomStream random)
    {
        Road.Named("rush").Start(play, random);
        var first = (Rooms() ?? []).FirstOrDefault(room =>
            room.RoomObject.SceneObject.GetInChildren<BossEnterTrigger_BossRush>(includeInactive: true) is not null
        );
        if (first is null)
            return;
        if (first != StageManager.CurrentNode)
            play.GoTo(first);
        if (Scene.Find<BossEnterTrigger_BossRush>() is not { } way)
            return;
        Party.Leader.SetRoomPosition(way.Position);
        var boss = way.bossObject;
        for (
            var step = 0;
            step < StepsToWinAFight && UIManager.Instance.bossRushStageResultPanel?.IsOpened() != true;
            step++
        )
        {
            if (step % Clock.StepsPerSecond == 0 && boss.SceneObject.IsActive && boss._creature.IsAlive)
                boss._creature.Hit(Party.Leader._creature, Overkill);
            play.Step();
        }
    }

    /// <summary>On a generated floor of a harder level, from room to room until the elite's, and into its midst.</summary>
    private static void WalkAmongElites(Playthrough play, RandomStream random)
    {
        play.StartOnFloor(
            EliteFloors[random.Range(0, EliteFloors.Length)],
            PropSeed.Draw(random),
            slot =>
            {
                Settle(slot);
                slot[GameManager.CanTryHardModeKey] = true;
                slot[GameManager.CurrentDifficultyKey] = random.Range(1, 3);
            }
        );
        foreach (var room in Rooms() ?? [])
        {
            if (!Shortcuts.IsPlayable)
                return;
            if (room != StageManager.CurrentNode)
                play.GoTo(room);
            if (Scene.FindAll<EliteEnemyZone>().FirstOrDefault() is { } zone)
            {
                Party.Leader.SetRoomPosition(zone.Position + zone.spawnPosition);
                play.Step(StepsToLookAround);
                return;
            }
        }
    }

    /// <summary>
    /// Falls on a floor or in a rush, which brings the run's result; with the vault built and finds in hand, the vault's
    /// choice comes after it.
    /// </summary>
    private static void DieOnAFloor(Playthrough play, RandomStream random)
    {
        if (random.Range(0, 3) == 0)
            Road.Named("rush").Start(play, random);
        else
            play.StartOnFloor(random.Range(1, LastFloor + 1), PropSeed.Draw(random), Settle);
        var run = Party.Leader.run;
        (run.canDementionVaultSrorage, run.dementionVaultSrorage) = (true, 1);
        Find(random);
        Party.Leader._creature.Die(hitterName: "a fall");
    }

    /// <summary>Gear picked up along the way.</summary>
    private static void Find(RandomStream random)
    {
        var items = MyItemManager.Instance.GetAllAvailable().OfType<MyEquipmentData>().ToArray();
        for (var i = 0; i < Finds; i++)
            Party.Run.GetItem(
                new ItemOwnInfo(
                    items[random.Range(0, items.Length)].id,
                    ItemOwnInfo.OwnType.NORMAL,
                    ItemOwnInfo.BitrhType.From_Runtime
                ),
                popup: false,
                autoEquipment: false
            );
    }

    /// <summary>Comes home with an ending to be told, and watches it to the last word of its roll.</summary>
    private static void ComeHomeWithAnEnding(Playthrough play, RandomStream random)
    {
        play.OpenSlot(
            PropSeed.Draw(random),
            slot =>
            {
                RunSave.Forget(slot);
                Settle(slot);
                slot[SealedEnding] = true;
            }
        );
        for (
            var step = 0;
            step < StepsToWatchAnEnding && !Scene.FindAll<UI_LastPanel>().Any(panel => panel.IsOpened());
            step++
        )
        {
            // Moves the lines of the scenes on, as a reader does.
            if (step % Clock.StepsPerSecond == 0)
                FakeInput.Press("Interactive");
            play.Step();
        }
    }

    /// <summary>With the touch controls allowed, as the options allow them, arranges them from the pause's options.</summary>
    private static void ArrangeTheTouchControls(Playthrough play)
    {
        DeviceSettings.TouchControls.IsOn = true;
        ClearTheWay(play);
        FakeInput.Touch(Screen.Size / 2);
        play.Step();
        FakeInput.Lift(Screen.Size / 2);
        play.Step(Clock.StepsPerSecond);
        FakeInput.Press("Pause");
        play.Step(Clock.StepsPerSecond);
        Click(play, UIManager.Instance.pausePanel.SceneObject, "Options");
        play.Step(Clock.StepsPerSecond / 2);
        Click(play, UIManager.Instance.optionPanel.SceneObject, "ArrangeTouch");
    }

    /// <summary>Clicks the shown button of this name within a panel, if it has one.</summary>
    private static void Click(Playthrough play, SceneObject panel, string name)
    {
        if (
            panel
                .GetAllInChildren<Button>()
                .Select(button => button.SceneObject)
                .FirstOrDefault(button => button.Name == name)
            is not { } button
        )
            return;
        if (button.GetInParent<ScrollView>() is { } list)
        {
            // Rolls the wheel over the list until the button is in view.
            var view = list.UiRect.WorldArea;
            FakeInput.Point(view.Center);
            for (var notch = 0; notch < MostNotches && !view.Contains(Place.Of(button)); notch++)
            {
                FakeInput.Scroll(MathF.Sign(Place.Of(button).Y - view.Center.Y));
                play.Step(Clock.StepsPerSecond / 10);
            }
        }
        FakeInput.Point(Place.Of(button));
        play.Step();
        FakeInput.Press(MouseButton.Left);
        play.Step(2);
    }

    /// <summary>Lays a find from the bag on the open anvil with a double click, chooses an offer, and strikes.</summary>
    private static void UpgradeAFind(Playthrough play, RandomStream random)
    {
        if (UIManager.Instance.anvilPanel is not { } anvil || !anvil.IsOpened())
            return;
        Find(random);
        ClearTheWay(play, until: () => anvil.HasControl || UIManager.Instance.inventoryPanel.HasControl);
        UIManager.Instance.inventoryPanel.UpdatePanel();
        play.Step();
        if (
            UIManager
                .Instance.inventoryPanel.SceneObject.GetAllInChildren<UI_ItemIcon>()
                .FirstOrDefault(icon => icon.itemOwnInfo is { itemCode: > 0 } && icon.SceneObject.IsActive)
            is not { } find
        )
            return;
        FakeInput.Click(Place.Of(find.SceneObject));
        play.Step();
        FakeInput.Click(Place.Of(find.SceneObject));
        play.Step(Clock.StepsPerSecond / 2);
        if (anvil.enhancementPreviewButtons.FirstOrDefault(offer => offer.SceneObject.IsActive) is { } offer)
        {
            FakeInput.Click(Place.Of(offer.SceneObject));
            play.Step(Clock.StepsPerSecond / 2);
        }
        FakeInput.Click(Place.Of(anvil.upgradeButton));
        play.Step(StepsToLookAround);
    }

    /// <summary>Opens the architect's plans and orders the first, with a purse that can pay for it.</summary>
    private static void OrderABuilding(Playthrough play)
    {
        Use<NPC_Architect>(play, "Build");
        play.Step(Clock.StepsPerSecond);
        if (Scene.FindAll<UI_BuildIcon>().FirstOrDefault() is not { } plan)
            return;
        FakeInput.Click(Place.Of(plan.SceneObject));
        play.Step(Clock.StepsPerSecond);
        FakeInput.Press("UISubmit");
        play.Step(StepsToLookAround);
    }
}

/*
 * Drives the title screen and its save slots: choosing, switching, deleting and summing up slots,
 * options and preferences, and what happens when a slot's file is damaged, locked, old or behind
 * its cloud copy. A test usually writes slot files first with Played and Save, then calls
 * OpenSlots, which brings the title to its slot cards, and compares the card with what is on disk.
 * Enter goes on from there into the game. The order matters, since showing the title may itself
 * repair, renumber or replace a slot. Faults of the disk are staged through SafeFile's hooks.
 */
using Undermaw.Engine.Tests;

namespace Undermaw.Tests;

public sealed class TitleTests : IDisposable
{
    private const string Slot = "Slot2";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets a fresh game
    /// here and ends it in Dispose.
    /// </summary>
    private readonly TestGame game = TestGame.Fresh();

    private static string SlotPath => SaveData.GetPath(Slot);

    /// <summary>
    /// The cards count from 0, so index 1 is Slot2. The panel is looked up on each use, and so is
    /// the one in the present scene, even after a return to the title.
    /// </summary>
    private static SaveSlotCard Card => Scene.Find<Main_SaveSlotPanel>()!.cards[1];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("click Play; wait 0.3; click Slot2/Card")]
    [InlineData("press Enter; wait 0.3; press Right; wait 0.3; press Enter")]
    [InlineData("press Pad.A; wait 0.3; press Pad.DPadRight; wait 0.3; press Pad.A")]
    public void ASlotCanBeChosenWithAnyDevice(string script)
    {
        ReachTitle();

        game.Do(script);
        game.WaitUntil(() => GameManager.Exists);

        Assert.Equal(Slot, SaveManager.initializedFileName);
    }

    [Fact]
    public void AfterAGameAnotherSlotKnowsNothingOfIt()
    {
        // With the tutorial marked as done, entering a slot leads to the town.
        foreach (var slot in SaveManager.SlotNames)
            new SaveData { [GameManager.CompleteTutorialKey] = true }.Save(slot);
        Enter("Slot1");
        game.Slot["Souvenir"] = true;

        game.Manager.GoToTitle();
        Enter("Slot2");

        Assert.Equal(Slot, SaveManager.initializedFileName);
        Assert.False(game.Slot.HasKey("Souvenir"));
        // The key was set in memory and not saved by the test, so finding it on disk shows that
        // going to the title saved the slot.
        Assert.True(SaveData.LoadFromStreamingAssets("Slot1").HasKey("Souvenir"));
    }

    [Fact]
    public void ARunWaitsInItsSlotWhileAnotherSlotIsPlayed()
    {
        foreach (var slot in SaveManager.SlotNames)
            new SaveData { [GameManager.CompleteTutorialKey] = true }.Save(slot);
        Enter("Slot1");
        StageManager.BeginRun(StageManager.DungeonTarget);
        game.WaitUntil(() => StageManager.CurrentNode is not null && !ScreenFader.IsFading);
        game.Hero.run.AddMoney(77, false);
        game.Hero.run.RaiseMaxHealth(10);
        game.WalkThrough(Sides.All.First(side => game.Node.Neighbour(side) is not null));
        var (room, money, health) = (game.Node.Seed, game.Hero.run.Money, game.Hero._creature.status.GetMAXHP());

        game.Manager.GoToTitle();
        Enter("Slot2");
        Assert.Equal(SceneNames.Town, Scene.Name);
        // Slot2 must start from the plain values, which are those of Slot1 less the 77 money and
        // 10 health added above. Anything higher has leaked from the other slot.
        Assert.Equal((money - 77, health - 10), (game.Hero.run.Money, game.Hero._creature.status.GetMAXHP()));
        Assert.Empty(game.Manager.enemies);

        game.Manager.GoToTitle();
        Enter("Slot1");
        Assert.Equal(
            (room, money, health),
            (game.Node.Seed, game.Hero.run.Money, game.Hero._creature.status.GetMAXHP())
        );
        Assert.True(game.Hero.canControl);
    }

    [Fact]
    public void PanelsCloseWithTheCancelKeyAndQuitQuits()
    {
        ReachTitle();
        // One achievement is unlocked beforehand, so that the tally has something to count.
        GPGSManager.Instance.UnlockAchievement(GPGSIds.achievement_vip);

        game.Do("click Settings; wait 0.3; press Escape; wait 0.3; click Achievements; wait 0.3");
        Assert.Contains("1 / 24", Scene.Find<AchievementPanel>()!.tally.text);
        game.Do("press Escape; wait 0.3; click Quit");

        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void OptionsApplyAtOnceExceptTheWindowsWhichWaitForApplyAndAreRemembered()
    {
        ReachTitle();
        game.Do("click Settings; wait 0.3; press Right; wait 0.3;  click BackgroundMute");
        Assert.Equal(Languages.Japanese, MyLocalization.Instance.GetCurrentLanguage());
        Assert.False(SoundManager.Instance.backgroundMute);

        game.Do("click WindowMode/Next");
        // The new mode is merely picked at this point. The window changes with Apply, and the
        // restart below shows that the choice was remembered.
        Assert.False(Screen.IsFullScreen);
        game.Do("click Apply");
        Assert.Null(Screen.TakeRequestedSize());

        game.Do("restart");
        Assert.True(Screen.IsFullScreen);
    }

    [Fact]
    public void ASavedRunSaysWhereItWasOnEveryFloorAndANamelessPlaceIsLeftOut()
    {
        static string PositionAt(int floor) =>
            SlotSummary.Of(new SaveData { [RunSave.SavedKey] = true, [RunSave.FloorKey] = floor }).Position;

        // Each floor from 1 to 15 must give a heading and, on a second line, a place name that is
        // not empty. Floor 99 has no name, and its whole text is left empty.
        for (var floor = 1; floor <= 15; floor++)
            Assert.Matches($"<{I._("UI_Main_Position")}>.*\n<color=#3AE766FF>.+</color>$", PositionAt(floor));
        Assert.Equal("", PositionAt(99));
    }

    /// <summary>
    /// Each stored value breaks its range in its own way: not a number becomes 0.5, 1e38 becomes 1,
    /// a frame rate of -30 becomes 0, and a window of -100 by 99999 becomes 1024 by 4320. Clamping
    /// alone would not mend the first, as NaN passes through a clamp unchanged.
    /// </summary>
    [Fact]
    public void PreferencesOutsideTheirRangesAreBroughtInsideAsTheyAreRead()
    {
        Preferences.Set(SoundManager.MusicVolumeKey, float.NaN);
        Preferences.Set(SoundManager.AmbientVolumeKey, 1e38f);
        Preferences.Set("TargetFrameRate", -30);
        Preferences.Set("WindowWidth", -100);
        Preferences.Set("WindowHeight", 99999);

        // The game has already started with good preferences, so it must start again to read the
        // bad ones.
        game.Do("restart");
        ReachTitle();
        game.Do("click Settings; wait 0.3");

        Assert.Equal((0.5f, 1f), (SoundManager.Instance.BGMVolume, SoundManager.Instance.AmbientVolume));
        Assert.Equal(0.5f, Scene.Find<Main_Option_BGMSlider>()!.Require<Slider>().Value);
        Assert.Equal(0, Screen.TargetFrameRate);
        Assert.Equal(new Cell(1024, 4320), DeviceSettings.WindowSize);
        // The remembered height may be 4320, but the window that is really shown must still fit
        // the display.
        Assert.InRange(Screen.WindowSize.Y, 1, Screen.DisplaySize.Y);
    }

    [Fact]
    public void AnOldSlotIsRenumberedAndSummedUp()
    {
        // Unlike Played, this save leaves out CurrentFloorNumbersKey, so its floors count as old
        // ones and 18 is shown as 12F. The 90,000 seconds divided by 3,600 give 25H 00M.
        new SaveData
        {
            [SaveData.PlayTimeKey] = 90_000f,
            [ProgressSaveKeys.MaxFloorKey] = 18,
            ["SavedDungeon_Floor"] = 4,
        }.Save(Slot);

        OpenSlots();

        Assert.EndsWith("25H 00M", Card.playTime.text);
        Assert.EndsWith("12F", Card.floor.text);
        // Read back from disk, to show that the renumbered slot was saved and not just displayed.
        Assert.False(SaveData.LoadFromStreamingAssets(Slot).HasKey("SavedDungeon_Floor"));
    }

    [Fact]
    public void ADamagedSlotComesBackFromItsLastSaveButOneAndItsBytesAreKept()
    {
        // A save keeps the file it replaces as the slot's bk copy. After the third save that copy
        // holds gold 2, while the backup made earlier is older still, so 2 must come back: 3 is
        // lost with the damaged file, and 1 would be a step too far.
        Played(10, gold: 1).Save(Slot);
        new SaveData().MakeBackUp(Slot);
        Played(20, gold: 2).Save(Slot);
        Played(30, gold: 3).Save(Slot);
        File.WriteAllText(SlotPath, "rubbish");

        OpenSlots();

        Assert.Equal(2, SaveData.LoadFromStreamingAssets(Slot)["SavedMoney"]);
        Assert.Equal("rubbish", File.ReadAllText(SlotPath + "damaged"));
    }

    [Fact]
    public void AnUnreadableSlotIsReportedAndLeftAlone()
    {
        // The slot has had no earlier save, so there is no copy to turn to. The click must bring
        // up a message and leave the bytes as they are.
        File.WriteAllText(SlotPath, "rubbish");
        OpenSlots();

        game.Do("click Slot2/Card; wait 3");

        Assert.StartsWith("Damaged, and no backup of it reads.", Card.notice.text);
        Assert.NotNull(Scene.Find<UI_OKPopup>());
        Assert.Equal("rubbish", File.ReadAllText(SlotPath));
    }

    /// <summary>
    /// The cases pair what lies in the slot's place, plain rubbish where the damage is null, with
    /// whether the disk takes writes. On a writable disk the good copy is put back in the slot and
    /// the damaged thing moved aside; on the other the game plays from the copy and the files stay
    /// put.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(Hostile.Folder, true)]
    [InlineData(Hostile.Folder, false)]
    [InlineData(Hostile.NamedPipe, true)]
    [InlineData(Hostile.EndlessDevice, false)]
    [InlineData(Hostile.RandomDevice, true)]
    [InlineData(Hostile.Huge, false)]
    [InlineData(null, true, true)]
    [InlineData(Hostile.Folder, true, true)]
    public void ADamagedSlotShowsAndPlaysTheCopyThatReadsWhateverTheDiskAllows(
        Hostile? damage,
        bool isDiskWritable,
        bool wasDamagedBefore = false
    )
    {
        // The same save is written twice with a backup between, so both the bk copy and the backup
        // hold gold 1, whichever of them is read.
        var save = Played(10, gold: 1);
        save[SaveMigrations.VersionKey] = SaveMigrations.Current;
        save[GameManager.CompleteTutorialKey] = true;
        save.Save(Slot);
        save.MakeBackUp(Slot);
        save.Save(Slot);
        if (damage is { } kind)
            HostileFile.Make(SlotPath, kind);
        else
            File.WriteAllText(SlotPath, "rubbish");
        // What an earlier damage left aside is in the way of this one's, and makes room for it.
        if (wasDamagedBefore)
            HostileFile.Make(SlotPath + "damaged", Hostile.Folder, "earlier");
        // As a full disk, or a folder that may only be read.
        SafeFile.FailsWhen = (_, _) => !isDiskWritable;
        // Where nothing can be written, the title says so first.
        ReachTitle();
        if (!isDiskWritable)
            Scene.Find<UI_OKPopup>()!.ClosePanel();

        OpenSlots();

        Assert.Equal("", Card.notice.text);
        Assert.EndsWith("1G", Card.money.text);
        // A failed write must clear up its temporary files as well.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*temp"));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.tmp"));
        if (isDiskWritable)
        {
            Assert.Equal(1, SaveData.LoadFromStreamingAssets(Slot)["SavedMoney"]);
            // With rubbish in the slot and an earlier damaged folder in the way, this expects no
            // folder there any more, and the check below finds the new file in its place.
            Assert.Equal(damage == Hostile.Folder, Directory.Exists(SlotPath + "damaged"));
            if (damage is null)
                Assert.Equal("rubbish", File.ReadAllText(SlotPath + "damaged"));
            return;
        }
        Assert.False(SafeFile.IsThere(SlotPath + "damaged"));
        game.Do("click Slot2/Card");
        game.WaitUntil(() => GameManager.Exists && !ScreenFader.IsFading);
        Assert.Equal(1, game.Hero.run.Money);
        // Both copies must have outlived the play, since they are all that is left of the slot.
        Assert.Equal(1, SaveData.LoadFromStreamingAssets(Slot + "bk")["SavedMoney"]);
        Assert.Equal(1, SaveData.LoadFromStreamingAssets_BackUp(Slot, 1)["SavedMoney"]);
    }

    [Fact]
    public void ASlotThatTheSystemWillNotOpenShowsAndPlaysTheCopyThatReadsAndIsKeptAsideByTheNextSave()
    {
        // The slot ends with gold 2, while its bk copy and its backup hold gold 1. As the slot
        // itself will not open, a 1 on the card proves that a copy was read.
        var save = Played(10, gold: 1);
        save[SaveMigrations.VersionKey] = SaveMigrations.Current;
        save[GameManager.CompleteTutorialKey] = true;
        save.Save(Slot);
        save.MakeBackUp(Slot);
        save["SavedMoney"] = 2;
        save.Save(Slot);
        var bytes = File.ReadAllBytes(SlotPath);
        // As a slot whose modes or whose owner forbid the game to read it, which no mode does to a test run as root.
        SafeFile.BeforeOpening = path =>
        {
            // The names of the copies end differently, so they still open.
            if (path.EndsWith(Path.GetFileName(SlotPath), StringComparison.Ordinal))
                throw new UnauthorizedAccessException("Permission denied");
        };

        OpenSlots();
        Assert.Equal("", Card.notice.text);
        Assert.EndsWith("1G", Card.money.text);
        // A look at the slots changes nothing, since the file may open again later.
        Assert.Equal(bytes, File.ReadAllBytes(SlotPath));
        Assert.False(SafeFile.IsThere(SlotPath + "damaged"));

        game.Do("click Slot2/Card");
        game.WaitUntil(() => GameManager.Exists && !ScreenFader.IsFading);
        Assert.Equal(1, game.Hero.run.Money);
        // Saving writes the slot anew, and before that the file that would not open must be set
        // aside whole. The hook is removed afterwards so that the test can read that file itself.
        Assert.True(SaveManager.Save());
        SafeFile.BeforeOpening = null;

        Assert.Equal(bytes, File.ReadAllBytes(SlotPath + "damaged"));
        Assert.Equal(1, SaveData.LoadFromStreamingAssets(Slot)["SavedMoney"]);
        // Still gold 1: the file that would not open was not taken for a good save and moved over
        // the bk copy.
        Assert.Equal(1, SaveData.LoadFromStreamingAssets(Slot + "bk")["SavedMoney"]);
    }

    [Fact]
    public void AnUnreadableSlotOffersItsCloudCopyWhenThatCanBeRead()
    {
        OutsideServices.Current.SignIn(_ => { });
        game.Step();
        // The slot is saved here to get valid bytes for the cloud, and is then spoilt. It was
        // saved just once, so no local copy can stand in. Its 4,000 seconds are 1 hour, 6 minutes
        // and 40 seconds, which the notice gives as 01H 06M.
        Played(4000, gold: 2).Save(Slot);
        var copy = new CloudSave(Slot, TimeSpan.FromSeconds(4000));
        OutsideServices.Current.CommitSave(copy, File.ReadAllBytes(SlotPath), (_, _) => { });
        File.WriteAllText(SlotPath, "rubbish");

        OpenSlots();
        Assert.Contains("cloud copy of 01H 06M reads", Card.notice.text);
        game.Do("click Slot2/Card; wait 0.3");
        var popup = Scene.Find<UI_OKCancelPopup>()!;
        popup.OK();
        popup.ClosePanel();
        game.Wait(0.3f);

        Assert.EndsWith("2G", Card.money.text);
        Assert.Equal(2, SaveData.LoadFromStreamingAssets(Slot)["SavedMoney"]);
        Assert.Equal("rubbish", File.ReadAllText(SlotPath + "damaged"));
    }

    [Fact]
    public void ASlotWhoseVersionCannotBeReadHoldsUpNothingAndComesBack()
    {
        OutsideServices.Current.SignIn(_ => { });
        game.Step();
        Played(10, gold: 1).Save(Slot);
        // The second save carries a version of -3, and pushes the good one with gold 1 into the bk
        // copy. The file can be parsed, so it is the version alone that makes the slot count as
        // damaged. The title must still let the player in while signed in to the cloud.
        var damaged = Played(20, gold: 2);
        damaged[SaveMigrations.VersionKey] = -3;
        damaged.Save(Slot);

        ReachTitle();
        Assert.True(Scene.Find<LobbyManager>()!.canPlay);
        OpenSlots();

        Assert.EndsWith("1G", Card.money.text);
        Assert.Equal(1, SaveData.LoadFromStreamingAssets(Slot)["SavedMoney"]);
    }

    [Fact]
    public void AValueOfTheWrongKindReadsAsAbsentAndTheSlotIsNotSavedForIt()
    {
        // Saved once, so no copy holds a number for the money, and it reads as 0. The version is
        // current, so the title has no reason to save the slot, and the bytes must stay the same.
        var save = Played(10, gold: 1);
        save[SaveMigrations.VersionKey] = SaveMigrations.Current;
        save[GameManager.CompleteTutorialKey] = true;
        save["SavedMoney"] = "lots";
        save.Save(Slot);
        var bytes = File.ReadAllBytes(SlotPath);

        OpenSlots();
        Assert.EndsWith("0G", Card.money.text);
        Assert.Equal(bytes, File.ReadAllBytes(SlotPath));

        game.Do("click Slot2/Card");
        game.WaitUntil(() => GameManager.Exists && !ScreenFader.IsFading);
        Assert.Equal(0, game.Hero.run.Money);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AValueOfTheWrongKindIsTakenFromTheCopyThatHeldItAndReportedOnce(bool isUpToDate)
    {
        // The good save comes first and becomes the bk copy when the one with the word in place of
        // the number replaces it. The 4321 can therefore come from nowhere but that copy.
        var save = Played(10, gold: 4321);
        // An older slot is saved by the title as it is shown, before the town opens it again and asks for the value.
        if (isUpToDate)
            save[SaveMigrations.VersionKey] = SaveMigrations.Current;
        save[GameManager.CompleteTutorialKey] = true;
        save.Save(Slot);
        save["SavedMoney"] = "lots";
        save.Save(Slot);
        // Declared outside the using block, so that its lines can still be read once it has
        // stopped listening.
        var heard = new HeardLog();
        using (heard)
        {
            OpenSlots();
            Assert.EndsWith("4321G", Card.money.text);

            game.Do("click Slot2/Card");
            game.WaitUntil(() => GameManager.Exists && !ScreenFader.IsFading);
            game.Wait(1);
        }

        Assert.Equal(4321, game.Hero.run.Money);
        Assert.Equal(4321, SaveData.LoadFromStreamingAssets(Slot)["SavedMoney"]);
        // The copy must still hold the number. Had a later save moved the faulty file over it,
        // this typed read would give 0.
        Assert.Equal(4321, SaveData.LoadFromStreamingAssets(Slot + "bk").GetValue("SavedMoney", 0));
        // The value is asked for by the card and again by the town, but the problem must be logged
        // a single time.
        Assert.Single(heard.Lines, line => line.Contains("where Int32 belongs"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeletingTakesBackupsAndCloudCopyButOnlyOnceAccepted(bool accepts)
    {
        var save = Played(10, gold: 1);
        save.Save(Slot);
        save.MakeBackUp(Slot);
        OpenSlots();

        game.Do("click Slot2/Delete; wait 0.3");
        var popup = Scene.Find<UI_OKCancelPopup>()!;
        if (accepts)
            popup.OK();
        popup.ClosePanel();
        game.Do("wait 0.3; press Escape; wait 1");

        Assert.Equal(!accepts, SaveData.IsPresent(Slot));
        // The test commits no cloud copy itself, so when the player refuses, this also relies on
        // the game having made one.
        Assert.Equal(!accepts, File.Exists(DataFolder.PathOf("Cloud", $"{Slot}.json")));
    }

    /// <summary>
    /// The cloud copy has 100 seconds and gold 2. A local slot of 120 or of an equal 100 stays; one
    /// of 80 is replaced. With its last three bytes missing, the copy loses even to 80.
    /// </summary>
    [Theory]
    [InlineData(120, true, 1)]
    [InlineData(100, true, 1)]
    [InlineData(80, true, 2)]
    [InlineData(80, false, 1)]
    public void TheCloudCopyWinsOnlyWhenItIsAheadAndReadable(float localSeconds, bool isCopyWhole, int expectedGold)
    {
        OutsideServices.Current.SignIn(_ => { });
        game.Step();
        Played(100, gold: 2).Save(Slot);
        var bytes = File.ReadAllBytes(SlotPath);
        OutsideServices.Current.CommitSave(
            new CloudSave(Slot, TimeSpan.FromSeconds(100)),
            isCopyWhole ? bytes : bytes[..^3],
            (_, _) => { }
        );
        // This local save pushes the one with gold 2 into the bk copy. Finding gold 1 there at the
        // end shows that the slot was kept when the cloud copy replaced it.
        Played(localSeconds, gold: 1).Save(Slot);

        ReachTitle();

        Assert.Equal(expectedGold, SaveData.LoadFromStreamingAssets(Slot)["SavedMoney"]);
        if (expectedGold == 2)
            Assert.Equal(1, SaveData.LoadFromStreamingAssets(Slot + "bk")["SavedMoney"]);
    }

    [Fact]
    public void AReportedProblemOutlivesTheKeyThatEndsTheTypingAndAnEmptyOneIsNotWritten()
    {
        ReachTitle();
        using var heard = new HeardLog();

        game.Do("click \"Report a problem\"; wait 0.3; click \"Write it down\"; wait 0.3");
        // Nothing has been typed yet, so the click must not write a report.
        Assert.DoesNotContain("Report", heard.Lines);

        // Escape ends the typing here and must neither close the panel nor clear the text, or the
        // click after it would have nothing to write.
        game.Do("type \"The bat flew through the wall.\"; press Escape; wait 0.3; click \"Write it down\"; wait 0.3");
        var notes = heard.Lines.ToList();
        // The report is logged as a line with its title, followed by the player's words on the
        // next one.
        Assert.Equal("The bat flew through the wall.", notes[notes.IndexOf("Report") + 1]);
        Assert.NotNull(Scene.Find<UI_OKPopup>());
    }

    /// <summary>
    /// Builds a save in memory and writes nothing. It sets no version, so the title may bring the
    /// slot up to date and save it; a test that needs the file left alone sets VersionKey to the
    /// current one.
    /// </summary>
    private static SaveData Played(float seconds, int gold) =>
        new()
        {
            [SaveData.CurrentFloorNumbersKey] = true,
            [SaveData.PlayTimeKey] = seconds,
            ["SavedMoney"] = gold,
        };

    /// <summary>
    /// Waits for the scene and then a second more for it to settle. Called again at the title it
    /// costs just that second, so OpenSlots may follow it.
    /// </summary>
    private void ReachTitle()
    {
        game.WaitUntil(() => Scene.Name == SceneNames.Title);
        game.Wait(1);
    }

    /// <summary>
    /// Expects the game to be at the title or on its way there, so a test that is in play calls
    /// GoToTitle first. It returns when the game is running and the fade is over, since input or
    /// checks before that would meet a scene still loading.
    /// </summary>
    private void Enter(string slot)
    {
        OpenSlots();
        game.Do($"click {slot}/Card");
        game.WaitUntil(() => GameManager.Exists && !ScreenFader.IsFading);
        game.Wait(1);
    }

    /// <summary>
    /// Opening the cards makes the title read the slots, so files and faults must be in place
    /// before the call.
    /// </summary>
    private void OpenSlots()
    {
        ReachTitle();
        game.Do("click Play; wait 0.3");
    }
}

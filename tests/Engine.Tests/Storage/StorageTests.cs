/*
 * Checks that preferences, cloud saves, achievements, the log and the folder lock survive damage,
 * failed writes and odd things standing at their paths. Each test gets a temporary data folder,
 * and Restart begins a new game on that same folder, so what is read afterwards has come from the
 * disk. SafeFile has hooks that make a step fail or swap a file just before it is opened. Services
 * answer through callbacks that are run by Step, so a test steps the game before it looks at the
 * answers.
 */
using System.Text;

namespace Undermaw.Engine.Tests;

public sealed class StorageTests : EngineTest
{
    private readonly TemporaryFolder data = new();

    public StorageTests() => DataFolder.Open(data.Path);

    /// <summary>
    /// Looked up at each use, because Restart begins another game in the middle of a test.
    /// </summary>
    private static LocalServices Services => (LocalServices)OutsideServices.Current;

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void PreferencesSurviveQuittingEvenAfterAFailedFlush()
    {
        Preferences.Set("Volume", 0.25f);
        Preferences.Set("Kind", 1);
        Preferences.Set("Kind", "한국어");
        SafeFile.FailsWhen = (_, _) => true;
        // This flush fails, so the values must still count as unsaved for ShutDown to write them.
        Preferences.Flush();
        SafeFile.FailsWhen = null;

        Application.ShutDown();
        Restart();

        // Kind was first a whole number and then a text. The later Set replaces the earlier one
        // whatever its type, so GetInt falls back to -1.
        Assert.Equal(
            (0.25f, "한국어", -1),
            (Preferences.GetFloat("Volume"), Preferences.GetText("Kind"), Preferences.GetInt("Kind", -1))
        );
    }

    /// <summary>
    /// In turn an empty file, valid JSON that is no object, a table that is null, and a file cut
    /// off in the middle of a name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Ints": null}""")]
    [InlineData("""{"Ints": {"Shake": 1, "Li""")]
    public void DamagedPreferencesGiveDefaultsAndAreKeptAside(string text)
    {
        File.WriteAllText(DataFolder.PathOf(Preferences.FileName), text);

        Restart();

        Assert.False(Preferences.Has("Shake"));
        Assert.Equal(text, File.ReadAllText(DataFolder.PathOf(Preferences.DamagedFileName)));
    }

    [Fact]
    public void PreferencesThatAnEditorSavedWithTheMarkOfTheirEncodingAreRead()
    {
        var path = DataFolder.PathOf(Preferences.FileName);
        // UTF8Encoding(true) puts a byte order mark before the text, which the reader has to
        // accept rather than take for damage.
        File.WriteAllText(path, """{"Ints": {"Shake": 0}, "Texts": {"Language": "german"}}""", new UTF8Encoding(true));

        Restart();

        Assert.Equal((0, "german"), (Preferences.GetInt("Shake", 1), Preferences.GetText("Language")));
        Assert.False(File.Exists(DataFolder.PathOf(Preferences.DamagedFileName)));
    }

    [Fact]
    public void DamagedPreferencesThatCannotBeSetAsideStillGiveDefaults()
    {
        var path = DataFolder.PathOf(Preferences.FileName);
        File.WriteAllText(path, "{\"Ints\": ");
        // Restart's two calls are made apart here, so that the failure is in place before Open
        // reads the damaged file.
        GameLoop.Start(seed: 1);
        // As in a folder that cannot be written.
        SafeFile.FailsWhen = (_, _) => true;

        DataFolder.Open(data.Path);
        Preferences.Set("Shake", 1);
        Preferences.Flush();

        // The new value lives in memory although no write succeeds, and the damaged text stays
        // where it was.
        Assert.Equal(1, Preferences.GetInt("Shake"));
        Assert.Equal("{\"Ints\": ", File.ReadAllText(path));
        Assert.False(File.Exists(DataFolder.PathOf(Preferences.DamagedFileName)));
    }

    /// <summary>
    /// 0.25 is inside the range and read as it is. NaN has no nearest bound and gives the default
    /// of 0.5, while 1e38 and -Infinity are brought to the bounds 1 and 0.
    /// </summary>
    [Theory]
    [InlineData("0.25", 0.25f)]
    [InlineData("\"NaN\"", 0.5f)]
    [InlineData("1e38", 1f)]
    [InlineData("\"-Infinity\"", 0f)]
    public void ANumberIsReadInsideItsRangeAndOneOutsideIsReportedOnce(string stored, float read)
    {
        File.WriteAllText(
            DataFolder.PathOf(Preferences.FileName),
            "{\"Floats\": {\"Volume\": " + stored + "}, \"Ints\": {\"Rate\": -30}}"
        );
        Restart();
        using var heard = new HeardLog();

        Assert.Equal(read, Preferences.GetFloat("Volume", 0.5f, 0, 1));
        Assert.Equal(read, Preferences.GetFloat("Volume", 0.5f, 0, 1));
        // -30 is brought to the lower bound 0, not replaced by the default of 60.
        Assert.Equal(0, Preferences.GetInt("Rate", 60, 0, 240));

        // Rate is reported in every row. Volume adds a second line unless it is 0.25, and reading
        // it twice must not add a third.
        Assert.Equal(stored == "0.25" ? 1 : 2, heard.Lines.Count(line => line.Contains("out of its range")));
    }

    /// <summary>
    /// One above the largest int, far below the smallest, a fraction, and a text.
    /// </summary>
    [Theory]
    [InlineData("Ints", "2147483648")]
    [InlineData("Ints", "-99999999999")]
    [InlineData("Ints", "1.5")]
    [InlineData("Ints", "\"on\"")]
    public void AWholeNumberThatItsKindCannotHoldReadsAsAbsentOnItsOwnWithOneWarning(string kind, string stored)
    {
        var kinds = new Dictionary<string, string>
        {
            ["Ints"] = "\"Shake\": 0",
            ["Floats"] = "\"Volume\": 0.25",
            ["Texts"] = "\"Language\": \"german\"",
        };
        // The odd entry goes before the good one, as in "Ints": {"Odd": 1.5, "Shake": 0}, so the
        // reader has to carry on past it within the same table.
        kinds[kind] = $"\"Odd\": {stored}, " + kinds[kind];
        File.WriteAllText(
            DataFolder.PathOf(Preferences.FileName),
            "{" + string.Join(", ", kinds.Select(pair => $"\"{pair.Key}\": {{{pair.Value}}}")) + "}"
        );
        using var heard = new HeardLog();

        Restart();
        Assert.Equal(60, Preferences.GetInt("Odd", 60, 0, 240));
        Assert.Equal(0.5f, Preferences.GetFloat("Odd", 0.5f, 0, 1));

        Assert.False(Preferences.Has("Odd"));
        Assert.Equal(
            (0, 0.25f, "german"),
            (Preferences.GetInt("Shake", 1), Preferences.GetFloat("Volume"), Preferences.GetText("Language"))
        );
        Assert.False(File.Exists(DataFolder.PathOf(Preferences.DamagedFileName)));
        // A single warning, although Odd was asked for three times, and it quotes the stored value
        // without its quotation marks.
        Assert.Contains(stored.Trim('"'), Assert.Single(heard.Warnings));
    }

    public static TheoryData<string, Hostile> OwnFilesThatAreNoFiles()
    {
        // Three files with six kinds each make 18 rows.
        var rows = new TheoryData<string, Hostile>();
        foreach (var file in new[] { Preferences.FileName, "Cloud/Slot1.json", "achievements.txt" })
        foreach (var kind in Enum.GetValues<Hostile>())
            rows.Add(file, kind);
        return rows;
    }

    [Theory]
    [MemberData(nameof(OwnFilesThatAreNoFiles))]
    public void AFileOfTheGamesOwnThatIsNoFileIsReadAsDamagedWithoutWaitingOrFillingTheMemory(string file, Hostile kind)
    {
        var path = DataFolder.PathOf(file);
        HostileFile.Make(path, kind);

        // The game started in here belongs to the worker's flow and is not seen outside, so the
        // lambda returns what the test needs from it.
        var (shake, copy, achievements) = HostileFile.Within(() =>
        {
            Restart();
            SignIn();
            CloudSave? opened = null;
            Services.OpenSave("Slot1", (_, save) => opened = save);
            Step();
            return (Preferences.GetInt("Shake", -1), opened, Services.Achievements);
        });

        // The played time is zero and not null, so the damaged save still opened, as an empty one.
        Assert.Equal((-1, TimeSpan.Zero), (shake, copy?.PlayedTime));
        Assert.Empty(achievements);
        // Set aside, so that the next write of the file finds its name free.
        Assert.False(SafeFile.IsThere(path));
        // The mark goes before the extension: Slot1.json becomes Slot1.damaged.json.
        Assert.True(SafeFile.IsThere(Path.ChangeExtension(path, ".damaged" + Path.GetExtension(path))));
    }

    [Theory]
    [InlineData(Hostile.NamedPipe)]
    [InlineData(Hostile.Folder)]
    [InlineData(Hostile.EndlessDevice)]
    [InlineData(Hostile.Huge)]
    public void WhatIsSwappedInBetweenTheLookAndTheOpenIsRefusedWithoutWaiting(Hostile kind)
    {
        var path = DataFolder.PathOf("achievements.txt");
        File.WriteAllText(path, "won");
        // The path holds an ordinary file when it is first looked at, and this hook replaces it
        // before the open. The reader must therefore check what it has opened, not just the path.
        SafeFile.BeforeOpening = target => HostileFile.Make(target, kind);

        var error = HostileFile.Within(() => Record.Exception(() => SafeFile.ReadAtMost(path, 1 << 20)));

        Assert.IsType<InvalidDataException>(error);
    }

    [Theory]
    [InlineData(Hostile.NamedPipe)]
    [InlineData(Hostile.EndlessDevice)]
    [InlineData(Hostile.LinksRound)]
    [InlineData(Hostile.Folder)]
    public void WhatStandsInTheWayOfAFileIsReplacedByTheNextWrite(Hostile kind)
    {
        SignIn();
        // The second time, the name that damage is kept under is already taken by the first's, be it a folder.
        foreach (var (kept, written) in new[] { ("kept", (byte)7), ("kept again", (byte)8) })
        {
            HostileFile.Make(DataFolder.PathOf("Cloud", "Slot1.json"), kind, kept);
            HostileFile.Make(DataFolder.PathOf("achievements.txt"), kind, kept);

            var answers = new List<ServiceStatus>();
            // Nothing has read the two files since they were replaced, so the writes themselves
            // must clear the way.
            Services.CommitSave(
                new CloudSave("Slot1", TimeSpan.FromSeconds(9)),
                [written],
                (status, _) => answers.Add(status)
            );
            Services.Unlock("won", answers.Add);
            Step();

            Assert.Equal([ServiceStatus.Success, ServiceStatus.Success], answers);
            Assert.Equal(["won"], Services.Achievements);
            byte[]? read = null;
            Services.ReadSave(new CloudSave("Slot1"), (_, bytes) => read = bytes);
            Step();
            Assert.Equal([written], read ?? []);
            // A folder cannot be written over, so it is set aside whole, in place of the damage kept before.
            if (kind == Hostile.Folder)
                Assert.All(
                    new[]
                    {
                        DataFolder.PathOf("Cloud", "Slot1.damaged.json"),
                        DataFolder.PathOf("achievements.damaged.txt"),
                    },
                    aside => Assert.Equal(kept, File.ReadAllText(Path.Combine(aside, "inside")))
                );
        }
    }

    [Fact]
    public void AFolderIsRefusedWhileAnotherProcessHoldsItsLockAndTakenOnceThatIsLetGo()
    {
        var lockFile = DataFolder.PathOf(FolderClaim.FileName);
        // Another process's hold: the system's lock on the file, as the other game takes it.
        using (new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            Assert.Null(FolderClaim.TryTake(data.Path));

        // Its process has ended, and left the file behind with nothing holding it.
        using var claim = FolderClaim.TryTake(data.Path);
        // A second claim while the first is held: within one process the folder can be taken
        // again, as when a game restarts.
        using var restart = FolderClaim.TryTake(data.Path);

        Assert.NotNull(claim);
        Assert.NotNull(restart);
        Assert.Throws<IOException>(() => File.Open(lockFile, FileMode.Open, FileAccess.Read, FileShare.None));
    }

    /// <summary>
    /// The null row puts a link to a file that does not exist at the lock's path. Creating the lock
    /// through that link would make the file in the other folder.
    /// </summary>
    [Theory]
    [InlineData(Hostile.Folder)]
    [InlineData(Hostile.LinksRound)]
    [InlineData(Hostile.EndlessDevice)]
    [InlineData(null)]
    public void WhatStandsAtTheLockIsSetAsideSoThatTheFolderIsLockedAndNoFileIsMadeThroughALink(Hostile? kind)
    {
        var lockFile = DataFolder.PathOf(FolderClaim.FileName);
        using var elsewhere = new TemporaryFolder();
        var outside = Path.Combine(elsewhere.Path, "made here");
        if (kind is { } hostile)
            HostileFile.Make(lockFile, hostile);
        else
            File.CreateSymbolicLink(lockFile, outside);

        using var claim = FolderClaim.TryTake(data.Path);

        Assert.Contains(FolderClaim.AsideFileName, claim?.Warning);
        Assert.True(SafeFile.IsThere(DataFolder.PathOf(FolderClaim.AsideFileName)));
        // No link target means that the lock is now a file of its own and not the link that stood
        // there.
        Assert.Null(new FileInfo(lockFile).LinkTarget);
        // Another game is held off.
        Assert.Throws<IOException>(() => File.Open(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere.Path));
    }

    [Fact]
    public void ALogThatCannotBeWrittenSaysSoToItsHost()
    {
        // A plain file stands where the log wants its folder, so the folder cannot be made,
        // whatever rights the user has.
        File.WriteAllText(DataFolder.PathOf("not a folder"), "");

        using var log = new LogFile(DataFolder.PathOf("not a folder"));

        Assert.False(log.IsWriting);
        Assert.False(log.Write("line"));
    }

    [Theory]
    [InlineData(Hostile.Folder)]
    [InlineData(Hostile.NamedPipe)]
    [InlineData(Hostile.EndlessDevice)]
    [InlineData(Hostile.LinksRound)]
    [InlineData(null)]
    public void WhatStandsInATemporaryFilesPlaceNeitherStopsTheWriteNorTakesIt(Hostile? kind)
    {
        var (path, outside) = (DataFolder.PathOf("Saves", "slot"), DataFolder.PathOf("elsewhere"));
        File.WriteAllText(outside, "someone else's");
        if (kind is { } hostile)
            HostileFile.Make(path + ".tmp", hostile);
        else
        {
            // A link to another file, which a write that follows it would fill.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.CreateSymbolicLink(path + ".tmp", outside);
        }

        // Opening a named pipe for writing can wait for a reader that never comes, so the write
        // runs under a time limit.
        HostileFile.Within(() =>
        {
            SafeFile.Write(path, "saved"u8);
            return true;
        });

        Assert.Equal("saved", File.ReadAllText(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        // Had the write followed the link, this file would now hold "saved".
        Assert.Equal("someone else's", File.ReadAllText(outside));
        Assert.False(SafeFile.IsThere(path + ".tmp"));
    }

    [Theory]
    [InlineData(FileStep.Write)]
    [InlineData(FileStep.Replace)]
    public void AFailedWriteLeavesTheFileAndItsPreviousCopy(FileStep failing)
    {
        var (path, previous) = (DataFolder.PathOf("Saves", "slot"), DataFolder.PathOf("Saves", "previous"));
        SafeFile.Write(path, "one"u8, previous);
        SafeFile.Write(path, "two"u8, previous);
        // After two writes the slot holds "two" and the copy holds "one". If the third write moved
        // the copy along before failing, the copy would read "two".
        SafeFile.FailsWhen = (step, _) => step == failing;

        Assert.Throws<IOException>(() => SafeFile.Write(path, "three"u8, previous));

        Assert.Equal(("two", "one"), (File.ReadAllText(path), File.ReadAllText(previous)));
    }

    [Fact]
    public void TheLogStaysSmallAndKeepsTheLatestLines()
    {
        using (var log = new LogFile(data.Path, limitInBytes: 100))
        {
            for (var line = 0; line <= 500; line++)
                log.Write($"line {line}");
        }

        // The 501 lines come to about 4,400 bytes, so most of them must have been dropped. The sum
        // covers all files in the folder, and its lower bound shows that the log does not shrink
        // below its limit either.
        Assert.InRange(Directory.GetFiles(data.Path).Sum(file => new FileInfo(file).Length), 100, 230);
        Assert.Equal("line 500", File.ReadLines(DataFolder.PathOf(LogFile.FileName)).Last());
    }

    [Fact]
    public void ACloudCopyComesBackInALaterStepOfALaterGame()
    {
        var committed = new CloudSave("Slot1", TimeSpan.FromSeconds(120.5), "Two minutes");
        SignIn();
        Services.CommitSave(committed, [1, 2, 3], (_, _) => { });
        Restart();
        SignIn();

        (CloudSave? opened, byte[]? read) = (null, null);
        Services.OpenSave("Slot1", (_, save) => opened = save);
        Services.ReadSave(committed, (_, bytes) => read = bytes);
        // Both requests were made, but their callbacks wait for the step.
        Assert.Null(opened);
        Step();

        // Opened by name alone, yet the played time, with its half second, and the description
        // come back from the disk.
        Assert.Equal(committed, opened);
        Assert.Equal([1, 2, 3], read);
    }

    [Fact]
    public void OnlyAWorkingSignedInServiceUnlocks()
    {
        // Each call's outcome is settled when it is made: "won" still succeeds although IsFailing
        // is set before the step that delivers the answer. Unlocking it twice succeeds twice but
        // lists it once, and an empty name fails.
        var answers = new List<ServiceStatus>();
        Services.Unlock("early", answers.Add);
        SignIn();
        Services.Unlock("won", answers.Add);
        Services.Unlock("won", answers.Add);
        Services.Unlock("", answers.Add);
        Services.IsFailing = true;
        Services.Unlock("lost", answers.Add);
        Step();

        Assert.Equal("SignedOut Success Success Failed Failed", string.Join(' ', answers));
        Assert.Equal(["won"], Services.Achievements);
    }

    private static void SignIn()
    {
        Services.SignIn(_ => { });
        // The step lets the service answer, so the caller can count on being signed in when this
        // returns.
        Step();
    }

    /// <summary>
    /// Start forgets the state of the game before, and Open then reads the folder afresh. Nothing
    /// is saved on the way, so a test about quitting calls ShutDown first.
    /// </summary>
    private void Restart()
    {
        GameLoop.Start(seed: 1);
        DataFolder.Open(data.Path);
    }
}

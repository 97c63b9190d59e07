/*
 * Checks saving and loading of slots, from single values to recovery from damage, failed writes
 * and cloud copies. Most tests save through SaveGold, whose number shows which save a file holds,
 * then change files on disk and open the slot again, often after StartAfresh. The slot has
 * neighbours that the tests tell apart: the previous copy with bk in its name, numbered backups, a
 * temp file and a damaged file. Cloud answers arrive on Step, so the order of steps and saves
 * matters in those tests.
 */
using System.Diagnostics;
using System.Text;
using Undermaw.Engine.Tests;

namespace Undermaw.Tests;

public sealed class SaveTests : FoundationTest
{
    private const string Slot = "Slot1";

    private static string SlotPath => SaveData.GetPath(Slot);

    [Fact]
    public void EveryStorableKindSurvivesARoundTrip()
    {
        var rescue = new Activity(Activity.Type.TASK_CLEAR, "A <trial>", 1000);
        rescue.Success();
        var plain = new Dictionary<string, object>
        {
            ["int"] = int.MinValue,
            ["bool"] = true,
            ["float"] = 0.1f,
            ["ulong"] = ulong.MaxValue,
            ["\"string\""] = "a \"string\" & <b>\r\n\u0001 한",
            ["blank"] = "  ",
            // More signs than an element may carry attributes, in a text, where they are no markup.
            ["signs"] = string.Concat(Enumerable.Repeat("a='b\">", 40)),
            ["origin"] = ItemOwnInfo.OwnType.PRAY,
            ["activity"] = rescue,
        };
        var save = new SaveData
        {
            ["status"] = new Status
            {
                power = 7,
                evasion = 2.5f,
                added = [new Status { toughness = 3 }],
            },
        };
        // These values are compared with Equal after loading. The status stays out of this set,
        // because it is compared member by member, and strictly, so that extra members fail too.
        foreach (var (key, value) in plain)
            save[key] = value;

        save.Save(Slot);
        var loaded = SaveData.LoadFromStreamingAssets(Slot);

        Assert.All(plain, pair => Assert.Equal(pair.Value, loaded[pair.Key]));
        Assert.Equivalent(save["status"], loaded["status"], strict: true);
    }

    [Fact]
    public void ReadsAreTypedAndWhatCannotBeSavedIsRefused()
    {
        var save = new SaveData { ["flag"] = true, ["tier"] = ItemRarityTier.RARE };

        Assert.Equal(5, save.GetValue("absent", 5));
        Assert.Equal(ItemRarityTier.RARE, save.GetValue("tier", ItemRarityTier.COMMON));
        // An enum can also be read back as its number, whereas a bool does not turn into a string.
        Assert.Equal((int)ItemRarityTier.RARE, save.GetValue("tier", 0));
        Assert.False(save.TryGetValue<string>("flag", out _));
        Assert.Throws<InvalidOperationException>(() => save["x"] = new AutoMover());
        // The literal 0.5 is a double, and of the fractional kinds float is the one stored. The
        // refusal comes on assignment, not later at the save.
        Assert.Throws<InvalidOperationException>(() => save["x"] = 0.5);
    }

    [Fact]
    public void AValueOfTheWrongKindReadsAsAbsentAndIsNotWrittenBack()
    {
        var save = new SaveData { [HeroSaveKeys.SavedMoneyKey] = "lots", ["flag"] = true };

        // This read comes before the save on purpose: the text has been found to be no int, gives
        // the default 7, and is then left out of the file.
        Assert.Equal(7, save.GetValue(HeroSaveKeys.SavedMoneyKey, 7));
        Assert.Equal(0, save.GetValue("flag", 0));
        save.Save(Slot);

        Assert.False(SaveData.LoadFromStreamingAssets(Slot).HasKey(HeroSaveKeys.SavedMoneyKey));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData("two")]
    [InlineData(1.5f)]
    public void ASlotWhoseVersionCannotBeReadIsDamagedAndComesBackFromItsPreviousCopy(object version)
    {
        // The first save becomes the previous copy, with a version that can be read; the bad
        // version goes into the second one only.
        SaveGold(1);
        SaveManager.GetCurrent()[SaveMigrations.VersionKey] = version;
        SaveGold(2);
        var damaged = File.ReadAllBytes(SlotPath);
        StartAfresh();

        Assert.Throws<InvalidDataException>(() => SaveData.LoadFromStreamingAssets(Slot));
        SaveManager.OpenOrRecover(Slot);

        Assert.Equal(1, SaveManager.GetCurrent()["Gold"]);
        Assert.Equal(1, GoldOnDisk());
        // The damaged bytes are set aside unchanged next to the slot, while the slot itself now
        // holds the recovered gold of 1.
        Assert.Equal(damaged, File.ReadAllBytes(SlotPath + "damaged"));
    }

    [Fact]
    public void TemporaryFilesThatUnfinishedWritesLeftAreClearedAtTheNextStart()
    {
        SaveGold(1);
        SaveManager.MakeBackUp();
        // One leftover for each kind of file written by way of a temporary: slot, backup, cloud
        // copy and preferences. They are empty, and a slot stands beside them, so none is worth
        // keeping.
        string[] leftovers =
        [
            SlotPath + "temp",
            SaveData.GetBackUpPath(Slot, 2) + ".tmp",
            DataFolder.PathOf("Cloud", Slot + ".json.tmp"),
            DataFolder.PathOf(Preferences.FileName + ".tmp"),
        ];
        foreach (var leftover in leftovers)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(leftover)!);
            File.WriteAllBytes(leftover, []);
        }

        StartAfresh();
        SaveData.ClearLeftovers();

        Assert.All(leftovers, leftover => Assert.False(File.Exists(leftover), leftover));
        Assert.Equal(1, GoldOnDisk());
        // The finished backup sits in the same place as a leftover and must survive the clearing.
        Assert.True(File.Exists(SaveData.GetBackUpPath(Slot, 1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWholeTemporarySlotBesideNoSlotIsTheLastSaveAndIsPutInPlace(bool isWhole)
    {
        SaveGold(1);
        SaveGold(2);
        var last = File.ReadAllBytes(SlotPath);
        // Cut short between its two moves, as putting a backup in a missing slot's place may be.
        File.Delete(SlotPath);
        // The temporary file holds gold 2, whole or short of its last seven bytes. The whole one
        // becomes the slot; the cut one is deleted and leaves no slot, and in both cases the
        // previous copy keeps gold 1.
        File.WriteAllBytes(SlotPath + "temp", isWhole ? last : last[..^7]);

        StartAfresh();
        SaveData.ClearLeftovers();

        Assert.False(File.Exists(SlotPath + "temp"));
        Assert.Equal(isWhole, File.Exists(SlotPath));
        if (isWhole)
            Assert.Equal(2, GoldOnDisk());
        Assert.Equal(1, GoldOnDisk(Slot + "bk"));
    }

    [Theory]
    [InlineData(Hostile.Folder)]
    [InlineData(Hostile.NamedPipe)]
    [InlineData(Hostile.EndlessDevice)]
    public void WhatStandsInThePreviousCopysPlaceNeverStopsASave(Hostile kind)
    {
        // The slot must exist first, because the second save then has an old slot to move into the
        // blocked place. The third shows that the place works normally again: gold 2 moves there
        // and 3 is in the slot.
        SaveGold(1);
        HostileFile.Make(SaveData.GetPath(Slot + "bk"), kind);

        Assert.True(SaveGold(2));
        Assert.True(SaveGold(3));

        Assert.Equal(3, GoldOnDisk());
        Assert.Equal(2, GoldOnDisk(Slot + "bk"));
        // A folder is no copy the game wrote, so it is kept aside as damage rather than emptied.
        if (kind == Hostile.Folder)
            Assert.Equal("kept", File.ReadAllText(Path.Combine(SlotPath + "damaged", "inside")));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("cut at a block")]
    [InlineData("garbled")]
    [InlineData("empty")]
    public void ADamagedSlotStaysUnchangedUntilTheNewestReadableBackupIsRestored(string damage)
    {
        // Makes three backups with gold 1, 2 and 3. The third is damaged below along with the
        // slot, so the newest that can still be read holds 2.
        for (var gold = 1; gold <= 3; gold++)
        {
            SaveGold(gold);
            SaveManager.MakeBackUp();
        }
        var whole = File.ReadAllBytes(SlotPath);
        // The garbled case overwrites bytes 40 to 63 with zeros and keeps the length, so size
        // alone cannot give it away. The others are shorter than the whole.
        byte[] damaged = damage switch
        {
            "truncated" => whole[..^5],
            "cut at a block" => whole[..64],
            "garbled" => [.. whole[..40], .. new byte[24], .. whole[64..]],
            _ => [],
        };
        File.WriteAllBytes(SlotPath, damaged);
        File.WriteAllBytes(SaveData.GetBackUpPath(Slot, 3), damaged);
        StartAfresh();

        Assert.Throws<InvalidDataException>(() => SaveManager.Initialize(Slot, storeSavedGames: false));
        // After the failed opening a save must refuse too, or it would write over the bytes that
        // might still be rescued.
        Assert.False(SaveManager.Save());
        Assert.Equal(damaged, File.ReadAllBytes(SlotPath));

        SaveManager.InitializeBackUp(Slot);
        Assert.Equal(2, SaveManager.GetCurrent()["Gold"]);
        Assert.Equal(2, GoldOnDisk());
    }

    /// <summary>
    /// A document type with an outside entity, a listed type name that is no save type, and a value
    /// without its type. Each is properly encrypted, so that the refusal comes from reading the
    /// document and not from decrypting it.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE SaveData [<!ENTITY e SYSTEM 'file:///secret'>]><SaveData>&e;</SaveData>")]
    [InlineData("<SaveData><serializedTypes><string>System.Diagnostics.Process</string></serializedTypes></SaveData>")]
    [InlineData(
        "<SaveData><serializedData><DataContainer><key>k</key><value>1</value></DataContainer></serializedData></SaveData>"
    )]
    public void AHostileDocumentIsRefused(string xml) =>
        Assert.Throws<InvalidDataException>(() =>
            SaveData.FromBytes(SaveCipher.Current.Encrypt(Encoding.UTF8.GetBytes(xml)))
        );

    /// <summary>
    /// Puts the nesting in three places: the list of types, a stored value and the root itself.
    /// </summary>
    [Theory]
    [InlineData("<SaveData><serializedTypes>{0}</serializedTypes></SaveData>")]
    [InlineData(
        "<SaveData xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance'><serializedData><DataContainer><key>k</key>"
            + "<value xsi:type='xsd:string'>{0}</value></DataContainer></serializedData></SaveData>"
    )]
    [InlineData("<SaveData>{0}</SaveData>")]
    public void ASlotNestedBeyondReasonIsDamagedAndGivesWayToItsPreviousCopyAtOnce(string document)
    {
        const int Depth = 100_000;
        // Opens 100,000 elements inside one another and closes them all, so the document is well
        // formed and its depth is the one thing wrong with it.
        var nested = string.Concat(Enumerable.Repeat("<a>", Depth)) + string.Concat(Enumerable.Repeat("</a>", Depth));
        AssertGivesWayToItsPreviousCopyWithin(string.Format(document, nested), seconds: 2);
    }

    [Theory]
    [InlineData("<SaveData{0}><serializedData /></SaveData>")]
    [InlineData(
        "<SaveData xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance'><serializedData><DataContainer><key>Gold</key>"
            + "<value xsi:type='xsd:int'{0}>5</value></DataContainer></serializedData></SaveData>"
    )]
    public void ASlotWithAnElementOfManyAttributesIsDamagedAndGivesWayToItsPreviousCopyAtOnce(string document)
    {
        // The reader alone would take seconds over these, and near a minute over a slot's worth.
        const int Attributes = 300_000;
        // The names a0, a1 and so on all differ, since a repeated attribute would make the
        // document invalid for another reason.
        var attributes = string.Concat(Enumerable.Range(0, Attributes).Select(i => $" a{i}=''"));
        AssertGivesWayToItsPreviousCopyWithin(string.Format(document, attributes), seconds: 1);
    }

    /// <summary>
    /// Writes a hostile document over a slot saved twice, and checks that opening it sets it aside as damaged and takes
    /// up its previous copy, in no more than the seconds given.
    /// </summary>
    private void AssertGivesWayToItsPreviousCopyWithin(string document, double seconds)
    {
        // The second save moves gold 1 into the previous copy, which is what recovery must bring
        // back.
        SaveGold(1);
        SaveGold(2);
        File.WriteAllBytes(SlotPath, SaveCipher.Current.Encrypt(Encoding.UTF8.GetBytes(document)));
        StartAfresh();

        // The clock starts after the document is built, encrypted and written, so that it times
        // the opening alone.
        var clock = Stopwatch.StartNew();
        SaveManager.OpenOrRecover(Slot);

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, seconds);
        Assert.Equal(1, SaveManager.GetCurrent()["Gold"]);
        Assert.True(File.Exists(SlotPath + "damaged"));
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    public void ASlotReadsWhateverItsCommentsAndCharacterDataHoldInEitherEncoding(string encoding)
    {
        // Holds 140 things that look like attributes, in a comment and in character data, where a
        // count of real attributes must pass over them.
        var markup = string.Concat(Enumerable.Repeat("<a b='c' d=\"e\">", 70));
        var document =
            $"<?xml version='1.0'?><!-- {markup} --><SaveData xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance'>"
            + "<serializedData><DataContainer><key>k</key>"
            + $"<value xsi:type='xsd:string'><![CDATA[{markup}]]></value></DataContainer></serializedData></SaveData>";
        var text = Encoding.GetEncoding(encoding);

        // The declaration names no encoding, so the byte order mark from GetPreamble tells the
        // reader which one is used.
        var read = SaveData.FromBytes(SaveCipher.Current.Encrypt([.. text.GetPreamble(), .. text.GetBytes(document)]));

        Assert.Equal(markup, read.GetValue("k", ""));
    }

    /// <summary>
    /// Infinity and 1e308 come down to the most play time, while minus infinity and NaN become 0. A
    /// value within the range, 12.5, stays as it is.
    /// </summary>
    [Theory]
    [InlineData("INF", SaveRanges.MostPlayTime)]
    [InlineData("1e308", SaveRanges.MostPlayTime)]
    [InlineData("-INF", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("12.5", 12.5f)]
    public void EveryNumberOfASlotIsReadIntoItsRangeWithOneWarning(string playTime, float expected)
    {
        // Written as raw text to hold what is tested here: numbers out of range and a key given
        // twice, of which the later value, 2, counts.
        WriteDocument(
            (SaveData.PlayTimeKey, "float", playTime),
            (HeroSaveKeys.SavedMoneyKey, "int", "-2147483648"),
            ("Gold", "int", "1"),
            ("Gold", "int", "2")
        );
        OutsideServices.Current.SignIn(_ => { });
        Step();
        using var heard = new HeardLog();

        // Opens the slot twice so that a warning repeated on the second reading would show in the
        // count.
        for (var read = 0; read < 2; read++)
            SaveManager.OpenOrRecover(Slot, storeSavedGames: true);
        Step();
        Assert.True(SaveManager.Save());
        // The cloud copy is sent as the step ends, with the played time that it can hold.
        Step();

        var saved = SaveData.LoadFromStreamingAssets(Slot);
        // The default of -1 for the money tells a stored 0 from a missing key.
        Assert.Equal(
            (expected, 0, 2),
            (
                saved.GetValue(SaveData.PlayTimeKey, 0f),
                saved.GetValue(HeroSaveKeys.SavedMoneyKey, -1),
                saved.GetValue("Gold", 0)
            )
        );
        Assert.Equal(expected, (float)LocalCloudCopy().PlayedTime.TotalSeconds);
        // A play time of 12.5 needs no correction, so that case has one warning fewer than the
        // others.
        Assert.Equal(playTime == "12.5" ? 2 : 3, heard.Warnings.Count());
    }

    [Fact]
    public void ADataFolderDeletedDuringPlayIsMadeWholeAgainByTheNextSaveAndTheLogSaysSo()
    {
        var folder = DataFolder.Root;
        // The claim is held throughout, so its lock file vanishes with the folder. The last check
        // asks for exactly IOException, which a file that is merely missing would not give, as
        // that throws a derived type.
        using var claim = FolderClaim.TryTake(folder);
        Preferences.Set("Shake", 0);
        Preferences.Flush();
        SaveGold(1);
        SaveManager.MakeBackUp();
        using var heard = new HeardLog();

        Directory.Delete(folder, recursive: true);
        Assert.True(SaveGold(2));
        Assert.True(SaveGold(3));

        Assert.Single(heard.Warnings, warning => warning.StartsWith("The data folder had gone"));
        Assert.Equal((3, 2), (GoldOnDisk(), GoldOnDisk(Slot + "bk")));
        // The backup from before the loss held gold 1. This one holds 2, so the first save after
        // the loss made it anew.
        Assert.Equal(2, SaveData.LoadFromStreamingAssets_BackUp(Slot, 1)["Gold"]);
        StartAfresh();
        // The default differs from the stored 0, so a preference that was lost would read as 1.
        Assert.Equal(0, Preferences.GetInt("Shake", 1));
        // The lock is made anew, and holds another game off.
        Assert.Throws<IOException>(() =>
            File.Open(DataFolder.PathOf(FolderClaim.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None)
        );
    }

    [Fact]
    public void ThePreviousCopyOutlivesEverySaveWhileTheSlotHoldsUnreadAValueThatItHoldsAsAnotherKind()
    {
        const string Money = HeroSaveKeys.SavedMoneyKey;
        // Leaves the number in the previous copy and a text under the same key in the slot. An
        // ordinary second save would push that number out.
        new SaveData { [Money] = 4321 }.Save(Slot);
        new SaveData { [Money] = "lots" }.Save(Slot);
        int MoneyKept() => SaveData.LoadFromStreamingAssets(Slot + "bk").GetValue(Money, 0);

        // Two games that never ask for the gold save twice each, and keep the copy that holds it.
        for (var game = 0; game < 2; game++)
        {
            SaveManager.OpenOrRecover(Slot);
            // Two saves are needed: if copies were replaced as usual, the second would put the
            // text into the previous copy.
            Assert.True(SaveManager.Save() && SaveManager.Save());
            Assert.Equal(4321, MoneyKept());
        }

        SaveManager.OpenOrRecover(Slot);
        // The slot itself holds the text, so the number can only come from the previous copy.
        Assert.Equal(4321, SaveManager.GetCurrent().GetValue(Money, 0));
        for (var save = 1; save <= 2; save++)
        {
            SaveManager.GetCurrent()["Saves"] = save;
            SaveManager.Save();
        }
        // Once read, the value is the slot's own again, and each save pushes out the copy before it.
        Assert.Equal((4321, 1), (MoneyKept(), SaveData.LoadFromStreamingAssets(Slot + "bk")["Saves"]));
    }

    [Theory]
    [InlineData(FileStep.Write)]
    [InlineData(FileStep.Replace)]
    public void AFailedSaveKeepsTheOldSlotAndTellsThePlayer(FileStep failing)
    {
        SaveGold(1);
        // Limits the failure to one step and to paths that name this slot, so other files are
        // written as usual.
        SafeFile.FailsWhen = (step, path) => step == failing && path.Contains(Slot);

        Assert.False(SaveGold(2));
        Step();

        Assert.Equal(1, GoldOnDisk());
        // The notice is looked for after the step that follows the failed save, and the player
        // must find the message in one of its labels.
        Assert.Contains(
            SaveFailureNotice.Instance.SceneObject.GetAllInChildren<Text>(),
            label => label.text.Contains("could not be saved")
        );

        SafeFile.FailsWhen = null;
        // Gold 2 stayed in memory, so saving again is enough. The previous copy still holds 1,
        // which shows that the failed attempt did not shift the copies.
        Assert.True(SaveManager.Save());
        Assert.Equal(2, GoldOnDisk());
        Assert.Equal(1, GoldOnDisk(Slot + "bk"));
    }

    [Fact]
    public void WithoutTheCipherNoSlotIsTouched()
    {
        SaveGold(1);
        var before = File.ReadAllBytes(SlotPath);
        StartAfresh();
        // The slot was written while the cipher still worked; from here on its setting is
        // unusable. Saving then throws instead of giving false, and the error names the setting to
        // look at.
        Resources.Add((SaveCipher.SettingPath + ".yaml", "{class: SaveCipher, key: short, iv: short}"));

        var error = Assert.Throws<InvalidOperationException>(() => SaveManager.Save());
        Assert.Throws<InvalidOperationException>(() => SaveManager.Initialize("Slot2", storeSavedGames: false));

        Assert.Contains(SaveCipher.SettingPath, error.Message);
        Assert.Equal(before, File.ReadAllBytes(SlotPath));
        Assert.False(SaveData.IsPresent("Slot2"));
    }

    [Fact]
    public void ASaveNeverGoesToTheCloudCopyOfAnEarlierSlot()
    {
        OutsideServices.Current.SignIn(_ => { });
        Step();
        SaveManager.Initialize(Slot, storeSavedGames: true);
        // No step lies between the two openings, so the cloud's answer for the first slot arrives
        // when Slot2 is already current. The later save must not go to the copy that answer
        // brings.
        SaveManager.Initialize("Slot2", storeSavedGames: false);
        Step();

        SaveManager.GetCurrent()[SaveData.PlayTimeKey] = 50f;
        SaveManager.Save();
        Step(2);

        Assert.False(Directory.Exists(DataFolder.PathOf("Cloud")));
    }

    [Fact]
    public void AStepsSavesSendOneCloudCopyOfTheLastAndClosingSendsTheOneStillWaiting()
    {
        var service = new Recorder(OutsideServices.Current);
        OutsideServices.Current = service;
        service.SignIn(_ => { });
        Step();
        SaveManager.Initialize(Slot, storeSavedGames: true);
        Step();
        // Drops what opening the slot may have sent, so that the list holds the commits of the
        // saves below.
        service.Commits.Clear();

        SaveGold(1);
        SaveGold(2);
        SaveGold(3);
        // Saves only mark the copy as due. The step sends gold 3 once for three saves, and gold 4,
        // saved without another step, goes out at shutdown.
        Assert.Empty(service.Commits);
        Step();
        SaveGold(4);
        Application.ShutDown();

        Assert.Equal([3, 4], service.Commits.Select(bytes => SaveData.FromBytes(bytes).GetValue("Gold", 0)));
    }

    /// <summary>
    /// Gold is set in the current data before saving, so it stays there even when this gives false.
    /// </summary>
    private static bool SaveGold(int gold)
    {
        SaveManager.GetCurrent()["Gold"] = gold;
        return SaveManager.Save();
    }

    /// <summary>
    /// Goes round SaveData's own writer to store entries that it would not produce. Keys and values
    /// are put in unescaped, so they must not contain markup.
    /// </summary>
    private static void WriteDocument(params (string Key, string Kind, string Value)[] entries)
    {
        var document =
            "<SaveData xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance'><serializedData>"
            + string.Concat(
                entries.Select(entry =>
                    $"<DataContainer><key>{entry.Key}</key><value xsi:type='xsd:{entry.Kind}'>{entry.Value}</value></DataContainer>"
                )
            )
            + "</serializedData></SaveData>";
        File.WriteAllBytes(SlotPath, SaveCipher.Current.Encrypt(Encoding.UTF8.GetBytes(document)));
    }

    /// <summary>
    /// The answer is delivered during the step, so copy is null until then. The caller must be
    /// signed in and the copy must already exist.
    /// </summary>
    private static CloudSave LocalCloudCopy()
    {
        CloudSave? copy = null;
        OutsideServices.Current.OpenSave(Slot, (_, opened) => copy = opened);
        Step();
        return copy!;
    }

    /// <summary>
    /// Loads the file anew instead of asking the current data, so it shows what was really written.
    /// A slot without gold gives 0.
    /// </summary>
    private static int GoldOnDisk(string fileName = Slot) =>
        SaveData.LoadFromStreamingAssets(fileName).GetValue("Gold", 0);

    /// <summary>
    /// Passes calls on to the real service and notes the bytes of a commit before sending it, so a
    /// commit counts even if the service then refuses it.
    /// </summary>
    private sealed class Recorder(IOutsideServices inner) : IOutsideServices
    {
        public List<byte[]> Commits { get; } = [];

        public bool IsSignedIn => inner.IsSignedIn;

        public IReadOnlyCollection<string> Achievements => inner.Achievements;

        public void SignIn(Action<ServiceStatus> done) => inner.SignIn(done);

        public void Unlock(string achievementId, Action<ServiceStatus> done) => inner.Unlock(achievementId, done);

        public void OpenSave(string name, Action<ServiceStatus, CloudSave?> done) => inner.OpenSave(name, done);

        public void ReadSave(CloudSave save, Action<ServiceStatus, byte[]?> done) => inner.ReadSave(save, done);

        public void CommitSave(CloudSave save, byte[] bytes, Action<ServiceStatus, CloudSave?> done)
        {
            Commits.Add(bytes);
            inner.CommitSave(save, bytes, done);
        }

        public void DeleteSave(string name, Action<ServiceStatus> done) => inner.DeleteSave(name, done);
    }
}

/*
 * Opens panels in each language, on a floor, in town and at the title, and gathers the labels
 * whose words do not fit. A test starts a game, switches the language while the scene is live,
 * drives the panels by scripted input or direct calls, and reads the labels through Shown, which
 * CutShort and Shrunk narrow down. The findings pile up in a list that is checked at the end, so
 * that one failure names them all. Two further tests compare words instead of sizes. The language
 * is shared through MyLocalization.Instance, so each test sets it for itself.
 */
using Undermaw.Tests.Town;

namespace Undermaw.Tests;

/// <summary>In every language the words of the panels that a player opens most often fit their boxes.</summary>
public sealed class LanguageFitTests
{
    public static TheoryData<string> AllLanguages => [.. Languages.All];

    /// <summary>How each panel is opened, and then closed.</summary>
    private static readonly (string Open, string Close)[] Panels =
    [
        ("press Escape", "press Escape"),
        .. new[] { "Codex", "Options", "Controls", "Achievements" }.Select(button =>
            ($"press Escape; wait 0.4; click {button}", "press Escape; wait 0.4; press Escape")
        ),
        ("press CharacterStatus", "press CharacterStatus"),
        ("press Inventory", "press Inventory"),
    ];

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void NoWordsOfTheCommonPanelsAreCutShort(string language)
    {
        using var game = OnFloorIn(language);
        List<string> cut = [];
        // The count of labels on the bare floor is the measure for the whole loop: an open panel
        // must raise it, and closing must bring it back exactly, or the next panel would be judged
        // with the last one still on screen.
        var onFloor = Shown().Count();
        foreach (var (open, close) in Panels)
        {
            game.Do($"{open}; wait 0.6");
            Assert.True(Shown().Count() > onFloor, $"{open} opens nothing");
            cut.AddRange(CutShort().Select(words => $"{open}: {words}"));
            game.Do($"{close}; wait 0.4");
            Assert.True(Shown().Count() == onFloor, $"{open} stays open");
        }
        AssertNoneCut(cut);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void NoWordsOfTheTownsPanelsAreCutShort(string language)
    {
        using var game = TownPlay.Rebuilt();
        MyLocalization.Instance.ChangeLanguage(language);
        var player = game.Visitor();
        List<string> cut = [];
        foreach (var (neighbour, answer) in TownPanels)
        {
            // Counted anew for each neighbour, just before the talk begins, so that whatever the
            // last visit changed on screen does not count as this panel opening.
            var outside = Shown().Count();
            neighbour(player);
            player.Answer(answer);
            game.Wait(0.8f);
            Assert.True(Shown().Count() > outside, $"{answer} opens nothing");
            cut.AddRange(CutShort().Select(words => $"{answer}: {words}"));
            game.Do("press Escape; wait 0.6");
        }
        AssertNoneCut(cut);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void NoWordsOfTheJournalsPagesAreCutShort(string language)
    {
        using var game = OnFloorIn(language);
        List<string> cut = [];
        // The pages are switched on directly, without the events that show them in play, but are
        // closed with the key, so the test also proves that Escape closes each one.
        foreach (var page in game.UI.zedoraJournalImage)
        {
            page.SetActive(true);
            game.Wait(0.6f);
            // A label's entry begins with its path, so looking for the page's name keeps out the
            // floor's other labels.
            cut.AddRange(CutShort().Where(words => words.Contains(page.Name)));
            game.Do("press Escape; wait 0.4");
            Assert.False(page.IsActive, $"{page.Name} stays open");
        }
        AssertNoneCut(cut);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void TheSlotCardsAndTheShopsHintKeepTheirSizeAtTheSmallestWindow(string language)
    {
        // Shrunk is used here because a text scaled down to fit its box need not be cut, and so
        // could pass the other check. Each game has a block of its own and is disposed before the
        // next starts, and AddRange reads the lazy query while its scene still stands.
        List<string> shrunk = [];
        using (var game = TestGame.Fresh())
        {
            Screen.WindowSize = new Cell(800, 600);
            MyLocalization.Instance.ChangeLanguage(language);
            // The values are wide ones for a card: 90,000 seconds make 25 hours of play, beside a
            // two-digit floor and five digits of money.
            new SaveData
            {
                [SaveData.PlayTimeKey] = 90_000f,
                [ProgressSaveKeys.MaxFloorKey] = 15,
                [HeroSaveKeys.SavedMoneyKey] = 99_999,
            }.Save("Slot1");
            game.WaitUntil(() => Scene.Name == SceneNames.Title);
            game.Do("wait 1; click Play; wait 0.3");
            shrunk.AddRange(Shrunk().Where(words => words.Contains("Slot1/Card/")));
        }
        using (var game = TownPlay.Rebuilt())
        {
            Screen.WindowSize = new Cell(800, 600);
            MyLocalization.Instance.ChangeLanguage(language);
            var player = game.Visitor();
            player.TalkTo<NPC_Merchant>();
            player.Answer("Shop");
            game.Wait(0.8f);
            shrunk.AddRange(Shrunk().Where(words => words.Contains("/Selling")));
        }
        AssertNoneCut(shrunk);
    }

    /// <summary>The pause panel in the ring names the Ring of Keepers whole under the gold, which in Korean is long.</summary>
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void ThePausePanelInTheRingFitsAtTheSmallestWindow(string language)
    {
        using var game = TestGame.OnFloor(BossRushPortal.BossRushFloor);
        Screen.WindowSize = new Cell(800, 600);
        MyLocalization.Instance.ChangeLanguage(language);
        game.Do("press Escape; wait 0.6");
        // The floor behind the panel is still drawn, so the findings are narrowed to entries that
        // name the pause panel.
        AssertNoneCut([.. CutShort().Where(words => words.Contains("Pause"))]);
    }

    /// <summary>A heading of the options says what its rows are about, and so never repeats a row's own word.</summary>
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void NoOptionRowRepeatsItsHeading(string language)
    {
        using var game = OnFloorIn(language);
        game.UI.OpenSettingPanel();
        game.Step(2);
        List<string> repeated = [];
        // Empty until the first row with a rule. The check on the length below keeps a row without
        // words from matching this empty heading.
        var heading = "";
        foreach (var row in game.UI.optionPanel.scrollRect.content.SceneObject.Children)
        {
            var words = row.FindChild("Label")?.Get<Text>()?.text ?? "";
            // A heading is the row drawn with a rule under it.
            if (row.FindChild("Rule") != null)
                heading = words;
            else if (words.Length > 0 && string.Equals(words, heading, StringComparison.CurrentCultureIgnoreCase))
                repeated.Add($"{row.Name}: {words}");
        }
        AssertNoneCut(repeated);
    }

    /// <summary>The voice that speaks in the tutorial is named alike wherever it speaks again.</summary>
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void TheDistantVoiceIsNamedAlikeInTheTutorialAndInTown(string language)
    {
        MyLocalization.Instance.ChangeLanguage(language);
        Assert.Equal(I._("Tutorial_Voice"), I._("Tutorial_Unknown_Far"));
    }

    /// <summary>Who opens each panel of the town, and the answer that opens it.</summary>
    private static readonly (Action<Newcomer> TalkTo, string Answer)[] TownPanels =
    [
        (player => player.TalkTo<NPC_TrainingCenter>(), "Train"),
        (player => player.TalkTo<NPC_Boutique>(), "Boutique"),
        (player => player.TalkTo<NPC_Architect>(), "Build"),
        (player => player.TalkTo<NPC_Merchant>(), "Shop"),
        (player => player.TalkTo<NPC_ItemUnlocker>(), "SoulShop"),
    ];

    /// <summary>
    /// The language is changed after the floor is built, so the labels must follow a switch made in
    /// play. The caller owns the game and disposes it.
    /// </summary>
    private static TestGame OnFloorIn(string language)
    {
        var game = TestGame.OnFloor(1);
        MyLocalization.Instance.ChangeLanguage(language);
        return game;
    }

    /// <summary>
    /// An empty list passes; otherwise the entries themselves become the failure message, each with
    /// its label's path or row's name.
    /// </summary>
    private static void AssertNoneCut(List<string> cut) => Assert.True(cut.Count == 0, string.Join(" | ", cut));

    /// <summary>
    /// The query is lazy and searches the scene anew each time it is read, so a count taken before
    /// a panel opens and one taken after it can differ. Inactive and empty labels are left out,
    /// since they show no words.
    /// </summary>
    private static IEnumerable<Text> Shown() =>
        Scene.FindAll<Text>().Where(label => label.SceneObject.IsActive && label.text.Length > 0);

    /// <summary>The labels drawn smaller than their own size, to fit their boxes.</summary>
    private static IEnumerable<string> Shrunk() =>
        Shown()
            .Where(label => label.ShownSize < label.size)
            .Select(label => $"{label.SceneObject.Path}: {label.text} at {label.ShownSize}");

    /// <summary>
    /// Path and words stand in one string, so a filter on it with Contains matches either of them.
    /// </summary>
    private static IEnumerable<string> CutShort() =>
        Shown().Where(label => label.IsCutShort).Select(label => $"{label.SceneObject.Path}: {label.text}");
}

/*
 * Checks the altar of difficulty through its panel, its keys and the save. The constructor, which
 * xUnit runs anew for each test, builds a bare altar with two hidden keys and a panel with a
 * title, and starts the game on Normal. Open joins that panel to that altar, after which a test
 * steps up and down and compares the road shown with the road in force. Some tests leave these
 * aside and use the town's own panel or an altar spawned from its template.
 */
namespace Undermaw.Tests.Town;

/// <summary>The altar's choice of difficulty: what it opens, what it refuses, and the keys that follow the hero.</summary>
public sealed class HardModeAltarTests : IDisposable
{
    private const int Normal = 0;
    private const int Hard = 1;
    private const int Master = 2;

    private readonly TestGame game;
    private readonly TownHardModeAltar altar;
    private readonly UI_HardModePanel panel;
    private readonly Text title;

    public HardModeAltarTests()
    {
        game = TestGame.InTown();
        altar = new SceneObject("Altar").Add<TownHardModeAltar>();
        // The order matters: IsRaised finds a level's key at level - 1, so Hard must be added
        // first, at 0, and Master second, at 1.
        foreach (var level in (int[])[Hard, Master])
        {
            var key = new SceneObject($"Key{level}").Add<PlayerFollower>();
            // Starts hidden, so that a key seen later was raised by the altar.
            key.SceneObject.SetActive(false);
            altar.keyObjects.Add(key);
        }
        panel = new SceneObject("Choice").Add<UI_HardModePanel>();
        title = new SceneObject("Title", panel.SceneObject).Add<Text>();
        panel.titleText = title;
        game.Manager.SetDifficulty(Normal, save: true);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The road in force, which can differ from panel.hardMode, the one merely shown.
    /// </summary>
    private int Current => game.Manager.currentHardMode!.id;

    /// <summary>
    /// Takes Hard or Master only: Normal has no key and would ask for index -1. A key counts as
    /// raised when it is both shown and among the hero's followers.
    /// </summary>
    private bool IsRaised(int level) =>
        altar.keyObjects[level - 1].SceneObject.IsActiveSelf
        && game.Hero.followers.Contains(altar.keyObjects[level - 1]);

    private void Open()
    {
        panel.OpenPanel();
        panel.SetAltar(altar);
    }

    [Fact]
    public void AHardRoadOpensOnlyOnceTheOneBeforeItWasClearedAndEachOpenStepRaisesOrDropsItsKey()
    {
        Open();
        panel.NextHardMode();
        // Normal has no clear yet, so the panel shows Hard while the game stays on Normal and no
        // key rises.
        Assert.Equal((Hard, Normal, false), (panel.hardMode!.id, Current, IsRaised(Hard)));
        Assert.Equal(I._("UI_Difficulty_1_Name"), title.text);

        panel.PrevHardMode();
        // One clear of Normal is enough to open Hard, so the same step now takes effect.
        game.Slot[ProgressSaveKeys.DifficultyClearsKey(Normal)] = 1;
        panel.NextHardMode();
        Assert.Equal(
            (Hard, true, Hard),
            (Current, IsRaised(Hard), game.Slot.GetValue(TownHardModeAltar.CurrentDifficultyKey, -1))
        );

        panel.NextHardMode();
        // Hard has no clear, so Master is shown but Hard stays in force.
        Assert.Equal((Master, Hard, false), (panel.hardMode!.id, Current, IsRaised(Master)));
        // Master is the last road, and a further step stays on it.
        panel.NextHardMode();
        Assert.Equal((Master, Hard), (panel.hardMode!.id, Current));

        // The first step goes from the locked Master back to Hard, and the second to Normal, which
        // drops the key of Hard.
        panel.PrevHardMode();
        panel.PrevHardMode();
        Assert.Equal((Normal, false), (Current, IsRaised(Hard)));
        panel.PrevHardMode();
        Assert.Equal(Normal, panel.hardMode!.id);
    }

    [Fact]
    public void TheAltarShowsItselfOnTheTownsMapOnlyOnceItStandsInTown()
    {
        var marker = game.UI.mapPanel.npcList[TownHardModeAltar.MapMarker].SceneObject;
        var template = Resources.Load<SceneObject>("Town/HardModeAltar");
        game.Manager.canTryHardMode = false;
        Scene.Spawn(template, Vector2.Zero);
        game.Step();
        Assert.False(marker.IsActiveSelf);

        game.Manager.canTryHardMode = true;
        // A new altar is spawned after the flag has changed; the first one, which came while it
        // was off, is not asked again.
        Scene.Spawn(template, Vector2.Zero);
        game.Step();
        Assert.True(marker.IsActiveSelf);
    }

    [Fact]
    public void TheAltarsOwnChoiceStartsOnTheStepToAHarderRoadSoThatEnterTakesIt()
    {
        game.Slot[ProgressSaveKeys.DifficultyClearsKey(Normal)] = 1;
        var choice = game.UI.hardModePanel!;
        choice.OpenPanel();
        // Enter is pressed with no move before it, so what it takes is whatever the panel selected
        // on opening.
        game.Do("wait 0.3; press Enter; wait 0.1");
        Assert.Equal(Hard, Current);
        choice.ClosePanel();
    }

    [Fact]
    public void TheTestModeTakesALockedRoadAndANormalOneIsNeverLocked()
    {
        Assert.True(UI_HardModePanel.IsOpen(Normal));
        Assert.False(UI_HardModePanel.IsOpen(Hard));
        game.Manager.isTestMode = true;
        Open();
        // No clear of Normal was written, so only the test mode can let this step through.
        panel.NextHardMode();
        Assert.Equal(Hard, Current);
    }

    /// <summary>
    /// With two keys, a level of 5 still shows 2, and the last ending hides them all even at level
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(5, false, 2)]
    [InlineData(2, true, 0)]
    public void TheKeysShownAreTheLevelsReachedUntilTheLastEnding(int reached, bool lastEnding, int shown)
    {
        game.Slot[TownHardModeAltar.CurrentDifficultyKey] = reached;
        game.Slot[ProgressSaveKeys.LastEndingKey] = lastEnding;

        altar.ReActivateDungeonKeys();

        Assert.Equal(shown, altar.keyObjects.Count(key => key.SceneObject.IsActiveSelf));
        altar.InativateAllDungeonKey();
        Assert.DoesNotContain(
            altar.keyObjects,
            key => key.SceneObject.IsActiveSelf || game.Hero.followers.Contains(key)
        );
    }

    [Fact]
    public void WhileTheHeroTalksHisKeysFloatOverHisHeadClearOfTheOneHeTalksTo()
    {
        // At Master both keys are out, so the checks below cover two followers at once.
        game.Slot[TownHardModeAltar.CurrentDifficultyKey] = Master;
        altar.ReActivateDungeonKeys();
        var hero = game.Hero.Position;
        var keys = altar.keyObjects;
        keys.ForEach(key => key.Position = hero + new Vector2(-1, 1));
        game.Wait(1);
        // Beside him, at about the height of a face.
        Assert.All(keys, key => Assert.InRange(key.Position.Y - hero.Y, 0.5f, 1.5f));

        game.UI.npcDialogue.Open("Vivid", "Every keeper waits in my ring.");
        game.Wait(1);
        Assert.All(
            keys,
            key =>
            {
                // Within half the talking distance, a key is no nearer to the other speaker than
                // to the hero.
                Assert.InRange(MathF.Abs(key.Position.X - hero.X), 0, TalkingSpace.Distance / 2);
                // This band begins above the 1.5 at which the earlier one ends, so the keys must
                // really have risen.
                Assert.InRange(key.Position.Y - hero.Y, 1.6f, 2.4f);
            }
        );
    }

    [Fact]
    public void TheLastEndingCountsTheClearOnlyOnARoadThatEndsAtTheHeart()
    {
        game.Slot[ProgressSaveKeys.LastEndingKey] = true;
        game.Manager.SetDifficulty(Hard, save: false);
        Ending_BrimholdObject.RecordClear();
        Assert.Equal(
            (2, false, true),
            (
                game.Slot.GetValue(ProgressSaveKeys.ClearCountKey, 0),
                game.Slot.GetValue(ProgressSaveKeys.LastEndingKey, true),
                game.Slot.GetValue(ProgressSaveKeys.AllClearedKey, false)
            )
        );
        Assert.True(game.Slot.GetValue(ProgressSaveKeys.CostumeHardClearedKey(0), false));
        Assert.Equal(0, game.Slot.GetValue(ProgressSaveKeys.DifficultyClearsKey(Hard), 0));

        game.Manager.SetDifficulty(Master, save: false);
        // The first call has turned the last ending off, and it is not set again before this one.
        // The total goes from 2 to 3, and this time the road's own count rises as well.
        Ending_BrimholdObject.RecordClear();
        Assert.Equal(
            (3, 1),
            (
                game.Slot.GetValue(ProgressSaveKeys.ClearCountKey, 0),
                game.Slot.GetValue(ProgressSaveKeys.DifficultyClearsKey(Master), 0)
            )
        );
        // The key is spelled out here, which pins the form in which the save holds it.
        Assert.True(game.Slot.GetValue($"Difficulty_{Master}_Costume_0_Cleared", false));
    }
}

/*
 * Tests the dialogue box, tutorial cards, question popups and result screen with the same keys,
 * timing each press against the others. Actions passed to the box and popups add to a shared list,
 * so a test can tell which ones ran, in what order and how often. Waits between presses matter
 * throughout: too short a pause makes the game treat a key or click as belonging to what came
 * before. Each case starts on a dungeon floor in its own game.
 */
namespace Undermaw.Tests.Town;

/// <summary>One set of keys for talks, their answers, cards of advice and the screens that end a run, and no key taken twice.</summary>
public sealed class TalkKeyTests : IDisposable
{
    /// <summary>
    /// This comes to 25 letters a second.
    /// </summary>
    private const float SecondsPerLetter = 0.04f;

    /// <summary>
    /// Twelve times 20 letters is 240, which takes 9.6 seconds to type, so the page is still being
    /// typed when most checks are made.
    /// </summary>
    private static readonly string LongPage = string.Concat(Enumerable.Repeat("The maw is patient. ", 12));

    /// <summary>Longer than the box, so that it scrolls.</summary>
    private static readonly string LongestPage = string.Concat(Enumerable.Repeat("The maw is patient. ", 60));

    private readonly TestGame game = TestGame.OnFloor(1);
    private readonly List<string> happened = [];

    private UI_NPCDialogue Box => game.UI.npcDialogue;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TypingAndScrollingKeepTheirPaceWhateverTheFrameLasts(int framesPerSecond)
    {
        Box.Open("Someone", LongPage);
        var frame = 1f / framesPerSecond;
        // Steps the box alone with a chosen frame length; the frames add up to one second at every
        // rate.
        for (var i = 0; i < framesPerSecond; i++)
            Box.Step(frame);
        // After one second, 24 or 25 letters may show; the spare one absorbs rounding across
        // frames.
        Assert.InRange(Box.say.visibleCharacters, 1 / SecondsPerLetter - 1, 1 / SecondsPerLetter);

        Box.Open("Someone", LongestPage);
        game.Step();
        // Typing is skipped so that the whole text is laid out and can be scrolled.
        Box.RequestSkip();
        game.Step();
        Input.First.SetVirtual("SubVertical", 1);
        game.Step();
        var before = Box.sayScrollRect.VerticalPosition;
        // Rounding up means at least a tenth of a second: at 144 frames, 14.4 becomes 15. The
        // expected distance uses the time really stepped, 6 × 15 / 144 = 0.625, so the rounding
        // does not matter.
        var steps = Maths.CeilToInt(0.1f * framesPerSecond);
        for (var i = 0; i < steps; i++)
            Box.Step(frame);
        // The virtual axis holds its value until it is set again, so it is released here.
        Input.First.SetVirtual("SubVertical", 0);
        Assert.Equal(before + 6 * steps * frame, Box.sayScrollRect.VerticalPosition, 0.001f);
    }

    [Theory]
    [InlineData("F")]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("Pad.A")]
    [InlineData("Pad.X")]
    public void TheKeysThatMoveATalkOnAlsoAnswerItAndLeaveTheResultOfARun(string key)
    {
        if (key.StartsWith("Pad."))
            FakeInput.PlugPad();
        Box.Open("Someone", "Hello.", () => happened.Add("end"));
        game.Do($"wait 1; press {key}; wait 0.1");
        Assert.Equal(["end"], happened);

        Box.Open("Someone", "Well?", null, [new("Yes", () => happened.Add("yes")), new("No", null)]);
        game.Do($"wait 1; press {key}; wait 0.1");
        // The list still holds the first talk's entry, so this also shows that its ending did not
        // run twice.
        Assert.Equal(["end", "yes"], happened);
        Assert.False(Box.IsOpened());

        // A card of advice reads like a talk too, and the key that puts it away does nothing else.
        var cards = game.UI.firstTutorialPopup!;
        // The height is kept to show that the key which closes the card does not also make the
        // hero jump.
        var ground = game.Hero.Position.Y;
        cards.Open(12);
        game.Do($"wait 0.3; press {key}; wait 0.1");
        Assert.False(cards.IsOpened());
        Assert.Equal(ground, game.Hero.Position.Y, 0.01f);

        var result = game.UI.resultPanel;
        // Past the respite that a talk leaves the hero.
        game.Wait(2);
        game.Hero._creature.Hit(null, 999);
        game.WaitUntil(() => result.exitButton.SceneObject.IsActive, seconds: 60);
        game.Do($"wait 0.2; press {key}");
        game.WaitUntil(() => !result.IsOpened());
        Assert.False(game.Manager.inDungeon);
    }

    [Fact]
    public void ATalkOverAScreenThatTakesItsKeysHasThemToItself()
    {
        var pause = game.UI.pausePanel;
        // The pause panel is made to listen to the same keys as the talk above it, so one F could
        // reach both. The first must end only the talk, and the second must close the panel.
        pause.takesTalkKeys = true;
        game.Do("press Escape; wait 0.2");
        Box.Open("Someone", "A word before you go.", () => happened.Add("end"));

        game.Do("wait 1; press F; wait 0.2");

        Assert.Equal(["end"], happened);
        Assert.True(pause.IsOpened());
        game.Do("press F; wait 0.2");
        Assert.False(pause.IsOpened());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuestionAnswersToTheTalkKeysWhicheverScreenPutIt(bool screenTakesThem)
    {
        var plans = game.UI.pausePanel;
        plans.takesTalkKeys = screenTakesThem;
        game.Do("press Escape; wait 0.2");
        // The popup must take F as yes whether or not the screen beneath also wants that key.
        game.UI.OpenPopup("Build it?", () => happened.Add("yes"));

        game.Do("wait 0.3; press F; wait 0.3");

        Assert.Equal(["yes"], happened);
        Assert.False(game.UI.IsPopupInstantiated);
    }

    [Fact]
    public void ClicksOfAFightThatATalkBreaksIntoDoNotCutItsLinesShort()
    {
        // Two quick clicks stand for the fight that the talk interrupts.
        game.Do("press Mouse.Left; wait 0.2; press Mouse.Left; wait 0.2");
        Box.Open("Someone", LongPage);
        for (var click = 0; click < 6; click++)
            game.Do("press Mouse.Left; wait 0.3");
        // Six clicks 0.3 seconds apart take 1.8 seconds, enough for about 45 of the 240 letters. A
        // full page here would mean that one of them had skipped the typing.
        Assert.InRange(Box.say.visibleCharacters, 1, Box.say.CharacterCount - 1);

        // With the wait that ended the loop, this makes 0.6 seconds since the last click, enough
        // for the next to count as meant for the talk.
        game.Do("wait 0.3; press Mouse.Left");
        Assert.Equal(Box.say.CharacterCount, Box.say.visibleCharacters);

        // A talk that no fight ran into takes the very first click.
        game.Do("wait 1");
        Box.Open("Someone", LongPage);
        game.Do("wait 0.2; press Mouse.Left");
        Assert.Equal(Box.say.CharacterCount, Box.say.visibleCharacters);
    }

    [Fact]
    public void TheKeyThatEndsATalkUsesNothingBesideTheHeroUntilItHasRested()
    {
        game.Spawn<TownPortal>(TownPortal.TemplatePath);
        game.Do("wait 0.2");
        Box.Open("Someone", "Off with you.");

        // The first F ends the talk, and the next three must not reach the portal. They span 1.2
        // seconds, longer than the 0.6 that suffices below, so the rest is counted from the latest
        // press and not from the end of the talk.
        game.Do("wait 1; press F; wait 0.4; press F; wait 0.4; press F; wait 0.4; press F");
        Assert.False(Box.IsOpened());
        Assert.False(game.UI.IsPopupInstantiated);

        game.Do("wait 0.6; press F; wait 0.1");
        Assert.True(game.UI.IsPopupInstantiated);
        Assert.Equal("Cancel", EventSystem.Selected?.Name);
    }

    [Fact]
    public void AResetOfEverySettingStartsOnCancelAndACancelLeavesTheListWhereItWas()
    {
        game.UI.OpenSettingPanel();
        game.Step();
        var options = Scene.Find<UI_OptionPanel>()!;
        var reset = options.scrollRect.content.SceneObject.FindChild("Reset")!;
        // Selected directly, so that the test does not depend on how many settings come before the
        // reset.
        EventSystem.Selected = reset;
        game.Do("wait 0.3; press Enter; wait 0.1");
        Assert.True(game.UI.IsPopupInstantiated);
        Assert.Equal("Cancel", EventSystem.Selected?.Name);

        game.Do("press Enter; wait 0.3");
        Assert.False(game.UI.IsPopupInstantiated);
        // Enter has pressed the preselected Cancel, so the selection must go back to the reset
        // entry.
        Assert.Equal(reset, EventSystem.Selected);
        Assert.True(options.scrollRect.VerticalPosition < 0.5f);
    }

    /// <summary>The captive's freeing ends the tutorial after its winning panel has opened, as the rescue does it.</summary>
    [Theory]
    [InlineData(false, "UI_Result_Retry")]
    [InlineData(true, "UI_Result_Leave")]
    public void TheTutorialsResultOffersToTryAgainOnlyAfterADefeat(bool won, string label)
    {
        var result = game.UI.resultPanel;
        game.Manager.isTutorial = true;
        // Both cases start with the tutorial unfinished; a defeat leaves it so, and the result
        // must then offer a retry.
        game.Slot[GameManager.CompleteTutorialKey] = false;
        if (won)
        {
            game.Manager.Run_Success(muteFX: false);
            game.Slot[GameManager.CompleteTutorialKey] = true;
        }
        else
            game.Hero._creature.Hit(null, 999);
        game.WaitUntil(() => result.exitButton.SceneObject.IsActive, seconds: 60);

        Assert.Equal(I._(label), result.exitLabel.Get<Text>()!.text);
    }
}

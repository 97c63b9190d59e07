/*
 * Checks how the talk box answers to keys: when a press hurries a page, turns it, ends the talk or
 * picks an answer. Tests open a talk through a story stone or straight on the box, press keys by
 * script, and read the box's text. Callbacks write to a shared list, which shows that they ran and
 * how often; xUnit makes a new instance for each case, so game and list start afresh.
 */
namespace Undermaw.Tests.Town;

public sealed class DialogueTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);
    private readonly List<string> happened = [];

    private UI_NPCDialogue Box => game.UI.npcDialogue;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheOpeningPressSkipsNothingAndAHurriedPageCannotBeMissed()
    {
        game.Spawn<StoryStone>("Objects/StoryStone");
        game.Do("wait 0.2; press Interactive; wait 3f");
        // A full page this early would mean that the press which opened the talk had also hurried
        // its text.
        Assert.InRange(Box.say.visibleCharacters, 0, 3);

        // The second press follows at once and must not turn the page that has only just been
        // completed; after a wait of 0.3, a press does turn it.
        game.Do("press Interactive; press Interactive");
        Assert.Equal((I._("StoryStone_0_0"), Box.say.CharacterCount), (Box.say.text, Box.say.visibleCharacters));

        game.Do("wait 0.3; press Fire");
        Assert.Equal(I._("StoryStone_0_1"), Box.say.text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a <color=red>b</color>")]
    [InlineData("ends in a tag <color=#ff0000>")]
    [InlineData("<color")]
    public void ATalkWithNoAnswersToGiveEndsAtAPress(string page)
    {
        // An empty page, or one with a broken or unclosed tag, must still count as fully shown, or
        // the press could not end the talk.
        Box.Open("Someone", page, () => happened.Add("end"), []);

        game.Do("wait 2; press Jump; wait 0.1");

        Assert.False(game.UI.GUIOpened);
        Assert.Equal(["end"], happened);
    }

    [Theory]
    [InlineData("F")]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("Mouse.Left")]
    [InlineData("Pad.A")]
    [InlineData("Pad.X")]
    public void EveryKeyThatAnswersAlsoMovesATalkOn(string key)
    {
        Box.Open("Someone", "Hello.", () => happened.Add("end"), []);

        game.Do($"wait 2; press {key}; wait 0.1");

        Assert.Equal(["end"], happened);
    }

    [Theory]
    [InlineData("click Perhaps")]
    [InlineData("press Down; press Down; press Enter")]
    [InlineData("press Pad.DPadDown; press Pad.DPadDown; press Pad.A")]
    [InlineData("press Down; press Down; press F")]
    [InlineData("press Pad.DPadDown; press Pad.DPadDown; press Pad.X")]
    public void ChoicesSurviveCancelAndAnAnswerMayBeginAnotherTalk(string answer)
    {
        Box.Open(
            "Someone",
            "?",
            () => happened.Add("asked"),
            [new("No", null), new("Perhaps", () => Box.Open("Someone", "Then listen."))]
        );
        // Escape must leave the question open, since the answer given next still has to work.
        game.Do("wait 0.5; press Escape");
        Assert.Equal(["asked"], happened);

        game.Do(answer);

        Assert.True(Box.IsOpened());
        Assert.Equal("Then listen.", Box.say.text);
        // The press that chose the answer must not also hurry the page of the talk it began.
        Assert.True(Box.say.visibleCharacters < Box.say.CharacterCount);
    }
}

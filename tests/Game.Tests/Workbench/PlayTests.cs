/*
 * Runs short workbench scripts against a playthrough and checks that they can read, change and
 * wait on the game, or fail with a message that gives the reason. Most go through Play, which
 * starts a seeded game and puts a small stage in front of the script. The dog's test runs its
 * script on a fresh playthrough instead, since that script goes to town by itself.
 */
using Undermaw.Workbench;

namespace Undermaw.Tests;

public sealed class PlayTests
{
    private const string Stage = """
        children:
          Door:
            position: [2, 1]
            children:
              Lamp: {active: false}
          Menu:
            components: {Canvas: {}}
            children:
              Option:
                components: {UiRect: {anchor: topLeft, size: [40, 20]}, Image: {}, Toggle: {}}
                children:
                  Caption:
                    components: {Text: {text: Light the lamp}}
        """;

    /// <summary>
    /// In the waiting case, one second and 6 frames reach frame 66; the wait for time 2 then ends
    /// at frame 120, inside its limit of one second.
    /// </summary>
    [Theory]
    [InlineData("hold Pad.A; expect Input.Pads.0.AnyHeld; release Pad.A; expect not Input.Pads.0.AnyHeld")]
    [InlineData("set Door.Position [5,0] # a comment; with a semicolon\nexpect Door.Position.X == 5")]
    [InlineData("expect not Lamp; call Lamp.SetActive true; expect Door/Lamp; call Door.Destroy; expect not Door")]
    [InlineData("wait 1; wait 6f; wait-for Clock.Time >= 2 1; expect Clock.Frame == 120")]
    [InlineData("click \"Light the lamp\"; expect Option.Toggle.IsOn; click 20 20; expect not Option.Toggle.IsOn")]
    public void AScriptReachesIntoTheGame(string script) => Assert.Null(Record.Exception(() => Play(script)));

    [Theory]
    [InlineData("wait 1\nfly", "line 2: there is no command 'fly'")]
    [InlineData("expect Door.Position.X > 2", "Door.Position.X is 2")]
    [InlineData("wait-for Lamp 5f", "gave up after 5 frames")]
    [InlineData("press Leap", "'Leap' is no action")]
    [InlineData("wait 1 2", "one word too many")]
    [InlineData("click Lamp", "is not active")]
    [InlineData("spawn Nothing 0 0", "there is no resource 'Nothing'")]
    [InlineData("call Log.Error Oops", "Oops")]
    public void AFailingScriptSaysWhy(string script, string reason) =>
        Assert.Contains(reason, Assert.Throws<ScriptException>(() => Play(script)).Message);

    [Fact]
    public void TheDogIsTakenInTownWhereTheKeeperAsksWhichOfTwoPadsIsHis()
    {
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, TextWriter.Null);

        new Script("town; dog; wait 0.5").Run(play);

        Assert.True(Party.Dog != null);
        // The second player holds the dog's pad and no other, while pad 0 stays with the first.
        Assert.Equal([DogPad.PadId], Input.Second.Pads.Select(pad => pad.Id));
        Assert.Contains(Input.Pads.Single(pad => pad.Id == 0), Input.First.Pads);
        Assert.False(UIManager.Instance.GUIOpened);
    }

    private static void Play(string script)
    {
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, TextWriter.Null);
        play.Start(seed: 1);
        // The stage must be registered before the script runs, because its first command loads it.
        Resources.Add(("Scenes/Stage.yaml", Stage));
        // The scene command shares the script's first line, so line numbers in error messages
        // still match the caller's text.
        new Script($"scene Stage; {script}").Run(play);
    }
}

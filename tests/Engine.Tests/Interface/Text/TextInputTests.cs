/*
 * Types into the kit's text field through the fake keyboard and checks its value, caret and
 * submission. The constructor spawns the field on a screen, selects it and presses Enter, so a
 * test starts with the field taking keys.
 */
namespace Undermaw.Engine.Tests;

public sealed class TextInputTests : EngineTest
{
    private readonly TextInput field;

    public TextInputTests()
    {
        var screen = Scene.Spawn(Resources.Load<SceneObject>("Interface/Kit/Screen"));
        field = Scene.Spawn(Resources.Load<TextInput>("Interface/Kit/TextField"), screen);
        field.Select();
        Step();
        Press(Key.Enter);
    }

    [Fact]
    public void KeysEditAtTheCaretAndEnterSubmits()
    {
        var submitted = new List<string>();
        field.onSubmit.Add(submitted.Add);

        // The emoji is two chars in a string, yet the one Backspace must remove it whole.
        Type("ac😀");
        Press(Key.Backspace, Key.Left);
        Type("b");
        // Backspace at the start does nothing, Delete turns "abc" into "bc", and Enter submits and
        // stops the editing, so the text typed next is lost.
        Press(Key.Home, Key.Backspace, Key.Delete, Key.Enter);
        Type("ignored");

        Assert.Equal(["bc"], submitted);
        Assert.Equal("bc", field.label.text);
    }

    [Fact]
    public void ALongValueStopsAtTheLimitWithTheCaretInSight()
    {
        field.characterLimit = 60;

        Type(new string('w', 80));

        Assert.Equal(60, field.Value.Length);
        Assert.True(field.UiRect.Contains(field.caret!.Position));
    }

    private static void Type(string text)
    {
        FakeInput.Type(text);
        Step();
    }

    private static void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            FakeInput.Press(key);
            Step(2);
        }
    }
}

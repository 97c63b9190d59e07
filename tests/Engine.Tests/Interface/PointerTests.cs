/*
 * Plays a mouse and a finger against small scenes written as text, and checks which notes reach
 * Heard and in what order. A test shows its scene, moves, presses and releases through the helpers
 * it inherits, and then compares the notes, the selection or both. The slots of TwoSlots report
 * through SlotProbe, while buttons and triggers call Note with a fixed word.
 */
namespace Undermaw.Engine.Tests;

public sealed class PointerTests : InterfaceTest
{
    /// <summary>
    /// B has no Image of its own, so a pointer over it meets the Icon, and the event has to climb
    /// to the probe on the parent.
    /// </summary>
    private const string TwoSlots = """
        A: {components: {UiRect: {at: [-20, 0], size: 20}, Image: , SlotProbe: }}
        B:
          components: {UiRect: {at: [20, 0], size: 20}, SlotProbe: }
          children: {Icon: {components: {Image: }}}
        """;

    private const string OneButton = "Ok: {components: {UiRect: {size: 20}, Button: {onClick: Note(ok)}}}";

    [Fact]
    public void ADragDropsBeforeItEndsAndIsNoClick()
    {
        Show(TwoSlots);
        Drag(CenterOf("A"), CenterOf("B"));
        Assert.Equal(["A down", "A begin", "A drag", "B gets A", "A end"], Heard);
    }

    [Fact]
    public void AShakyPressIsStillAClickAndEitherButtonClicks()
    {
        Show(TwoSlots);
        // One unit each way must stay under the distance that begins a drag, so the release still
        // counts as a click.
        Drag(CenterOf("A"), CenterOf("A") + Vector2.One);
        Click(CenterOf("B"), MouseButton.Right);
        Assert.Equal(["A down", "A Left click", "B down", "B Right click"], Heard);
    }

    [Fact]
    public void TakingTheMouseAwayEndsItsDragWithoutADrop()
    {
        Show(TwoSlots);
        PointAt(CenterOf("A"));
        FakeInput.Hold(MouseButton.Left);
        Step();
        PointAt(CenterOf("B"));

        // The pointer already rests over B here, yet the drag may only end: neither "B gets A" nor
        // a click may follow.
        EventSystem.AllowsMouse = false;
        Step();

        Assert.Equal(["A down", "A begin", "A drag", "A end"], Heard);
        Assert.False(EventSystem.IsPointerOverInterface);
    }

    [Fact]
    public void AClickSelectsAReleaseElsewhereDoesNothingAndEmptySpaceDeselects()
    {
        Show(OneButton);
        // The button reaches 10 units from the centre, so a release at 50 is well outside it.
        Drag(CenterOf("Ok"), Pixels(50, 0));
        Assert.Empty(Heard);

        Click(CenterOf("Ok"));
        Assert.Equal(["ok"], Heard);
        Assert.Equal(At("Ok"), EventSystem.Selected);

        Click(Pixels(50, 0));
        Assert.Null(EventSystem.Selected);
    }

    [Theory]
    [InlineData("Image: ", false)]
    [InlineData("Image: {blocksPointer: false}", true)]
    [InlineData("Image: , UiGroup: {blocksPointer: false}", true)]
    [InlineData("Image: , Canvas: {sortingOrder: -1}", true)]
    [InlineData("Image: , Canvas: {sortingOrder: 1}", false)]
    public void WhatLiesOnTopTakesTheClick(string cover, bool getsThrough)
    {
        // The cover comes after the button and so lies over it, unless its own Canvas sorts it
        // lower, as -1 does.
        Show($"{OneButton}\nCover: {{components: {{{cover}}}}}");
        Click(CenterOf("Ok"));
        Assert.Equal(getsThrough, Heard.Count == 1);
    }

    [Fact]
    public void AnArrowThatCannotBeSelectedSelectsItsRow()
    {
        Show("Row: {components: {Selectable: }, children: {Next: {components: {Button: {navigation: none}}}}}");
        Click(CenterOf("Row/Next"));
        Assert.Equal(At("Row"), EventSystem.Selected);
    }

    [Fact]
    public void ALockedGroupLocksItsButtons()
    {
        Show(OneButton);
        Root.Add(new UiGroup { interactable = false });
        Click(CenterOf("Ok"));
        Assert.Empty(Heard);
    }

    [Fact]
    public void AButtonMayDestroyItself()
    {
        Show("Ok: {components: {UiRect: {size: 20}, Button: {onClick: [.:Destroy, Note(gone)]}}}");
        Click(Pixels(0, 0));
        // The first click destroys the button and must still run the second action of its list;
        // this one must find nothing left to click.
        Click(Pixels(0, 0));
        Assert.Equal(["gone"], Heard);
        Assert.Null(EventSystem.Selected);
    }

    [Fact]
    public void AFingerEntersClicksAndLeaves()
    {
        Show(
            """
            Pad:
              components:
                UiRect: {size: 20}
                EventTrigger: {onEnter: Note(enter), onDown: Note(down), onUp: Note(up), onClick: Note(click), onExit: Note(exit)}
            """
        );
        FakeInput.Touch(CenterOf("Pad"));
        Step(2);
        FakeInput.Lift(CenterOf("Pad"));
        Step(2);
        // Notes from before the last five are left out of the comparison.
        Assert.Equal(["enter", "down", "up", "click", "exit"], Heard.TakeLast(5));
    }
}

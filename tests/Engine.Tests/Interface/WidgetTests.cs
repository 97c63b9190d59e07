/*
 * Exercises scroll views, scrollbars, sliders and toggles as a player would, with pointer, wheel
 * and directional pushes. Tests show a scene, act on it, and then read the widget's value, the
 * areas of its parts and the notes in Heard. Pixels counts from the middle of the screen with y
 * upwards, and AreaOf gives areas in the screen's own coordinates.
 */
namespace Undermaw.Engine.Tests;

public sealed class WidgetTests : InterfaceTest
{
    /// <summary>
    /// Four rows of 20 make 80 units in a view of 40, so half the content is hidden and 40 units
    /// can be scrolled. Close lies just below the view.
    /// </summary>
    private const string List = """
        List:
          components: {UiRect: {size: 40}, ScrollView: {content: ./Rows, verticalBar: ../Bar}}
          children:
            Rows:
              components: {UiRect: {anchor: stretchTop}, GridLayout: {cellSize: [40, 20]}, ContentFitter: }
              children:
                A: &row {components: {Button: {onClick: Note(row)}}}
                B: *row
                C: *row
                D: *row
        Bar:
          components: {UiRect: {at: [30, 0], size: [4, 40]}, Scrollbar: {handle: ./Handle}}
          children: {Handle: {components: {UiRect: {anchor: stretch}}}}
        Close: {components: {UiRect: {at: [0, -26], size: [40, 10]}, Button: }}
        """;

    private ScrollView View => At<ScrollView>("List");

    [Fact]
    public void DraggingAListScrollsItToItsEndWithoutClickingARow()
    {
        Show(List);
        Assert.Equal(1, View.VerticalPosition);
        // D lies below the view's edge, so the pointer must not find it there, although it exists.
        Assert.Null(EventSystem.ObjectAt(CenterOf("List/Rows/D")));

        // The drag covers 75 units, more than the 40 there are, so the list must stop at its end,
        // where the position is 0.
        Drag(Pixels(0, -15), Pixels(0, 60));

        Assert.Equal(0, View.VerticalPosition);
        // Half the rows are in view, so the handle takes half of the bar's 40 units, and at the
        // end of the list it sits at the bottom.
        Assert.Equal(new Rect(188, 70, 4, 20), AreaOf("Bar/Handle"));
        Assert.Empty(Heard);
    }

    [Fact]
    public void AListThatDeclinesDragsLeavesAWanderingPressAClick()
    {
        Show(List.Replace("ScrollView: {", "ScrollView: {class: WheelOnlyList, "));

        // Both points lie in row A, which reaches from 0 to 20, so the press ends on the row it
        // began on.
        Drag(Pixels(0, 16), Pixels(0, 4));

        Assert.Equal(1, View.VerticalPosition);
        Assert.Equal(["row"], Heard);
    }

    [Fact]
    public void TheWheelAndTheBarScroll()
    {
        Show(List);
        PointAt(Pixels(0, 0));
        FakeInput.Scroll(-1);
        Step();
        // One notch moves 16 of the 40 hidden units, which is 0.4 of the way.
        Assert.Equal(0.6f, View.VerticalPosition, 0.001f);

        Drag(CenterOf("Bar/Handle"), Pixels(30, 40));
        Assert.Equal(1, View.VerticalPosition);
    }

    [Fact]
    public void AListFollowsTheSelectionAndIsWalkedToItsEnd()
    {
        Show(List);
        EventSystem.Selected = At("List/Rows/B");

        Push(UiDirection.Down);
        // C is the first row out of view; bringing it in takes 20 of the 40 units. Two more pushes
        // go through D and leave the list for Close.
        Assert.Equal(0.5f, View.VerticalPosition);
        Push(UiDirection.Down);
        Push(UiDirection.Down);
        Assert.Equal(At("Close"), EventSystem.Selected);
    }

    [Fact]
    public void AListThatShrinksReturnsToItsTopAndHidesItsBar()
    {
        Show(List);
        View.VerticalPosition = 0;
        // The one row left is 20 high in a view of 40, so there is nothing to scroll and the old
        // position at the end no longer holds.
        foreach (var row in View.content.SceneObject.Children.Skip(1))
            row.Destroy();
        Step();

        Assert.Equal(AreaOf("List").Max, AreaOf("List/Rows").Max);
        Assert.False(At("Bar").IsActive);
    }

    [Fact]
    public void ASliderFollowsThePointerAndPushesWithinItsRange()
    {
        Show(
            """
            Volume:
              components: {UiRect: {size: [100, 8]}, Slider: {fill: ./Fill, handle: ./Knob, max: 10, value: 2, wholeNumbers: true}}
              children:
                Fill: {components: {UiRect: {anchor: stretch}}}
                Knob: {components: {UiRect: {size: 8}}}
            """
        );
        var values = new List<float>();
        At<Slider>("Volume").onValueChanged.Add(values.Add);
        Assert.Equal(20, AreaOf("Volume/Fill").Width, 0.001f);

        // The track runs from -50 to 50, so 41 is 9.1 on the scale of 10 and rounds to 9. The
        // first push gives 10; the second changes nothing and so must not be reported.
        Click(Pixels(41, 0));
        Push(UiDirection.Right);
        Push(UiDirection.Right);

        Assert.Equal([9, 10], values);
        Assert.Equal(Pixels(50, 0), CenterOf("Volume/Knob"));
    }

    [Fact]
    public void AToggleGroupKeepsExactlyOneOn()
    {
        Show(
            """
            Tabs:
              components: {UiRect: {size: 40}, GridLayout: , ToggleGroup: }
              children:
                A: {components: {Toggle: {isOn: true, checkmark: ./Mark, onValueChanged: Switched}}, children: {Mark: }}
                B: {components: {Toggle: {onValueChanged: Note(b)}}}
            """
        );
        Click(CenterOf("Tabs/B"));
        // A click on the toggle that is already on must not switch it off, or the group would have
        // none, and it makes no second note.
        Click(CenterOf("Tabs/B"));

        Assert.Equal(["switched False", "b"], Heard);
        Assert.Equal(At<Toggle>("Tabs/B"), At<ToggleGroup>("Tabs").Current);
        Assert.False(At("Tabs/A/Mark").IsActive);
    }
}

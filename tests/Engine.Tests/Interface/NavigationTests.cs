/*
 * Checks how the selection answers to pushes, submits and the pointer. GridAndButton lays out A
 * and B above C and D, with Close below them. Tests select an object, send input through the
 * helpers or FakeInput and look at what is selected afterwards; a press of A shows up in Heard.
 */
namespace Undermaw.Engine.Tests;

public sealed class NavigationTests : InterfaceTest
{
    private const string GridAndButton = """
        Grid:
          components: {UiRect: {size: 40}, GridLayout: {cellSize: 20}}
          children:
            A: {components: {Button: {onClick: Note(a), left: ../D}}}
            B: {components: {Button: }}
            C: {components: {Button: }}
            D: {components: {Button: }}
        Close: {components: {UiRect: {at: [0, -50], size: [60, 10]}, Button: }}
        """;

    /// <summary>
    /// A names D as its left neighbour, so that push goes there although D is not to the left. B
    /// has nothing above or to the right and keeps the selection.
    /// </summary>
    [Theory]
    [InlineData("A", UiDirection.Right, "B")]
    [InlineData("B", UiDirection.Down, "D")]
    [InlineData("D", UiDirection.Down, "Close")]
    [InlineData("B", UiDirection.Up, "B")]
    [InlineData("B", UiDirection.Right, "B")]
    [InlineData("A", UiDirection.Left, "D")]
    public void APushReachesTheNamedOrNearestNeighbour(string from, UiDirection direction, string to)
    {
        Show(GridAndButton);
        EventSystem.Selected = At($"Grid/{from}");
        Push(direction);
        Assert.Equal(to, EventSystem.Selected!.Name);
    }

    [Fact]
    public void NavigationSkipsLockedWidgetsAndStaysInAGroupThatKeepsIt()
    {
        Show(GridAndButton);
        At<Button>("Grid/D").interactable = false;
        At("Grid").Add(new UiGroup { keepsNavigation = true });
        EventSystem.Selected = At("Grid/B");

        // D is locked, so the first push goes from B to C. Close would be next below, but the
        // group holds the second push back.
        Push(UiDirection.Down);
        Push(UiDirection.Down);

        Assert.Equal(At("Grid/C"), EventSystem.Selected);
    }

    [Fact]
    public void AHeldPushRepeatsAfterAPause()
    {
        Show(GridAndButton);
        EventSystem.Selected = At("Grid/A");

        FakeInput.Hold("UIVertical", -1);
        // The hold moves from A to C first, then waits: the repeat comes between 0.3 s and 0.5 s.
        StepSeconds(0.3f);
        Assert.Equal(At("Grid/C"), EventSystem.Selected);
        StepSeconds(0.2f);
        Assert.Equal(At("Close"), EventSystem.Selected);
    }

    [Fact]
    public void SubmitPressesOnlyAnActiveSelection()
    {
        Show(GridAndButton);
        EventSystem.Selected = At("Grid/A");
        FakeInput.Press("UISubmit");
        Step(2);

        At("Grid").SetActive(false);
        FakeInput.Press("UISubmit");
        Step(2);

        Assert.Equal(["a"], Heard);
    }

    [Fact]
    public void ARestingPointerNeitherTakesTheSelectionBackNorHighlights()
    {
        Show(GridAndButton);
        EventSystem.HoverSelects = true;
        var glow = At<Button>("Grid/A").highlight = new SceneObject("Glow", At("Grid/A"));

        PointAt(CenterOf("Grid/A"));
        Assert.True(glow.IsActive);
        // The pointer still lies on A while these steps run; without movement it must neither
        // reselect A nor keep its glow.
        Push(UiDirection.Right);

        Assert.Equal(At("Grid/B"), EventSystem.Selected);
        Assert.False(glow.IsActive);
    }

    [Fact]
    public void APointerMovedOntoTheSelectionMakesItThePointersOwn()
    {
        Show(GridAndButton);
        EventSystem.HoverSelects = true;
        EventSystem.Selected = At("Grid/A");
        Assert.False(EventSystem.WasSelectedByPointer);

        // The selected object stays the same; what changes is whether the pointer counts as having
        // selected it.
        PointAt(CenterOf("Grid/A"));

        Assert.True(EventSystem.WasSelectedByPointer);
    }
}

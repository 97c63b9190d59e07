namespace Undermaw.Engine.Tests;

/// <summary>Builds a screen canvas from content. The game is paused throughout, since the interface must not care.</summary>
public abstract class InterfaceTest : EngineTest
{
    private SceneObject? canvas;

    protected InterfaceTest() => Clock.Scale = 0;

    protected SceneObject Root => canvas!;

    protected List<string> Heard => Root.Require<MenuProbe>().Heard;

    protected static string OnCanvas(string children) =>
        $"components: {{Canvas: , MenuProbe: }}\nchildren:\n  {children.Replace("\n", "\n  ")}";

    /// <summary>Screen pixels for interface units counted from the middle of the screen.</summary>
    protected static Vector2 Pixels(float x, float y) => Screen.Size / 2 + new Vector2(x, y) * Canvas.ScreenScale;

    protected static void PointAt(Vector2 pixel)
    {
        FakeInput.Point(pixel);
        Step();
    }

    protected static void Click(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        FakeInput.Click(pixel, button);
        Step(2);
    }

    protected static void Drag(Vector2 from, Vector2 to)
    {
        PointAt(from);
        FakeInput.Hold(MouseButton.Left);
        Step();
        PointAt(to);
        FakeInput.Release(MouseButton.Left);
        Step();
    }

    protected static void Push(UiDirection direction)
    {
        var action = direction.Axis() == UiAxis.Horizontal ? "UIHorizontal" : "UIVertical";
        FakeInput.Hold(action, direction.IsPositive() ? 1 : -1);
        Step();
        FakeInput.Release(action);
        Step();
    }

    protected void Show(string children)
    {
        Resources.Add(("Test/Menu.yaml", OnCanvas(children)));
        canvas = Scene.Spawn(Resources.Load<SceneObject>("Test/Menu"));
        Step();
    }

    protected SceneObject At(string path) => Root.FindChild(path)!;

    protected T At<T>(string path)
        where T : class => At(path).Require<T>();

    protected Vector2 CenterOf(string path) => At<UiRect>(path).WorldArea.Center;

    /// <summary>Where an object lies, in interface units from the lower left corner of the screen.</summary>
    protected Rect AreaOf(string path)
    {
        var area = At<UiRect>(path).WorldArea;
        return new Rect(area.Min / Canvas.ScreenScale, area.Max / Canvas.ScreenScale);
    }
}

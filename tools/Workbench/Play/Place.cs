namespace Undermaw.Workbench;

/// <summary>A place on the screen, as a script writes it.</summary>
public static class Place
{
    /// <summary>
    /// Takes "X Y" as on a screenshot, "world X Y", "ui X Y" in interface units from the picture's lower left, or an
    /// object's name, and gives screen pixels.
    /// </summary>
    public static Vector2 Read(Arguments arguments)
    {
        if (arguments.IsNumberNext)
            return Screen.FromWindow(arguments.Vector());
        if (arguments.Take("ui"))
            return arguments.Vector() * Canvas.ScreenScale;
        return arguments.Take("world") ? OfWorld(arguments.Vector()) : Of(ObjectFinder.Require(arguments.Word()));
    }

    public static Vector2 Of(SceneObject target)
    {
        if (!target.IsActive)
            throw new ScriptException($"{target.Path} is not active");
        var (rect, canvas) = (target.Get<UiRect>(), target.GetInParent<Canvas>());
        var centre = rect != null ? rect.WorldArea.Center : target.Position;
        return canvas != null && canvas.IsOnScreen ? centre : OfWorld(centre);
    }

    private static Vector2 OfWorld(Vector2 point) =>
        Camera.Main != null ? Camera.Main.WorldToScreen(point) : throw new ScriptException("there is no camera");
}

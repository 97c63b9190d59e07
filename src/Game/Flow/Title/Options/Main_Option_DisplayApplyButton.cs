namespace Undermaw;

/// <summary>Gives the window the size and the mode that were picked.</summary>
public sealed class Main_Option_DisplayApplyButton : Component
{
    public required Main_Option_Resolution res;
    public required Main_Option_WindowMode win;

    public void Apply()
    {
        win.SetValue(win.Picked);
        if (res.Picked is { } size)
            res.SetValue(size);
    }
}

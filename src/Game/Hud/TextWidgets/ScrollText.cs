/*
 * Drives the scroll view's position between 0 and 1. RestAt puts it at an end, restarts the rest
 * timer and points the direction at the other end; after the rest, Tick moves it on each frame
 * until it would pass an end, and rests again.
 */
namespace Undermaw;

/// <summary>A text in a scroll view that scrolls back and forth by itself, resting at each end.</summary>
public sealed class ScrollText : Component
{
    public enum ScrollDir
    {
        Horizontal,
        Vertical,
    }

    private const float TraversalsPerSecond = 0.3f;

    public ScrollDir direction;

    /// <summary>Seconds of rest at each end.</summary>
    public float autoScrollTime = 1;
    public bool onlyForJoystick;

    private float contentScrollTimer;
    private int scrolling = 1;
    private float currentScrollPosition;

    private ScrollView View => Require<ScrollView>();

    public void SetText(string text)
    {
        var content = View.content.Require<Text>();
        content.text = text;
        if (direction == ScrollDir.Vertical)
            View.content.Height = content.PreferredHeight;
        else
            View.content.Width = content.PreferredWidth;
        // Vertical text starts at position 1 and runs towards 0, horizontal text the other way.
        RestAt(direction == ScrollDir.Vertical ? 1 : 0);
    }

    public void ResetText() => RestAt(0);

    protected override void Tick()
    {
        if (onlyForJoystick && UI_Cursor.Exists && !UI_Cursor.UsesPad)
            return;
        contentScrollTimer += Clock.UnscaledDelta;
        if (contentScrollTimer < autoScrollTime)
            return;
        // At 0.3 of the range per second a crossing takes about 3.3 seconds, however long the text
        // is.
        var next = currentScrollPosition + Clock.UnscaledDelta * TraversalsPerSecond * scrolling;
        // A step to 1.004 is clamped to 1, where the direction turns to -1.
        if (next is < 0 or > 1)
            RestAt(Maths.Clamp01(next));
        else
            ScrollTo(next);
    }

    protected override void Disabled() => ResetText();

    private void RestAt(float end)
    {
        contentScrollTimer = 0;
        scrolling = end > 0 ? -1 : 1;
        ScrollTo(end);
    }

    private void ScrollTo(float position)
    {
        currentScrollPosition = position;
        if (direction == ScrollDir.Vertical)
            View.VerticalPosition = position;
        else
            View.HorizontalPosition = position;
    }
}

namespace Undermaw;

/// <summary>
/// A picture in the world that stands at the edge of the view, level with something beyond it, to show which way it
/// lies; gone while that is in view. It is placed after every move of the camera.
/// </summary>
public abstract class UI_EdgePointer : Component
{
    /// <summary>
    /// How far inside the top and the bottom of the view it stands, as a share of the view's height: clear of the
    /// display's rows there, which would hide it wherever what it shows is below or above one of their corners.
    /// </summary>
    private const float EdgeShare = 0.19f;

    /// <summary>How far inside the left and the right of the view it stands, in world units.</summary>
    private const float SideInset = 0.6f;

    public required Image image;

    private PlayerTracker? tracker;

    /// <summary>Whether it also stands at the left and right edges, for what is off to one side.</summary>
    protected virtual bool PointsAside => true;

    /// <summary>Where what it shows is, or null when there is nothing to show.</summary>
    protected abstract Vector2? Target(Rect view);

    public void UiUpdate()
    {
        image.IsEnabled = false;
        if (Camera.Main == null)
            return;
        var view = Camera.Main.View;
        if (Target(view) is not { } target)
            return;
        var margin = view.Size.Y * EdgeShare;
        var x = PointsAside ? Maths.Clamp(target.X, view.Min.X + SideInset, view.Max.X - SideInset) : target.X;
        Position = new Vector2(x, Maths.Clamp(target.Y, view.Min.Y + margin, view.Max.Y - margin));
        image.IsEnabled = PointsAside ? !view.Contains(target) : target.Y < view.Min.Y || target.Y > view.Max.Y;
    }

    protected override void Started()
    {
        if (!PlayerTracker.Exists)
            return;
        tracker = PlayerTracker.Instance;
        tracker.onEndOfCameraMoveDelegate += UiUpdate;
    }

    protected override void Destroyed()
    {
        if (tracker != null)
            tracker.onEndOfCameraMoveDelegate -= UiUpdate;
    }
}

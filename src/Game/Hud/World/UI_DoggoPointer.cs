namespace Undermaw;

/// <summary>Shows where the dog is while it is above or below the view.</summary>
public sealed class UI_DoggoPointer : Component
{
    /// <summary>
    /// How far inside the top and the bottom of the view it stands, as a share of the view's height: clear of the
    /// display's rows there, which would hide it wherever the dog is below or above one of their corners.
    /// </summary>
    private const float EdgeShare = 0.19f;

    public required Image image;

    private PlayerTracker? tracker;

    public void UiUpdate()
    {
        image.IsEnabled = false;
        var dog = Party.Dog;
        if (dog == null || !dog._creature.IsRunning || Camera.Main == null)
            return;
        var center = dog._creature.CenterPosition;
        var view = Camera.Main.View;
        var margin = view.Size.Y * EdgeShare;
        Position = center with { Y = Maths.Clamp(center.Y, view.Min.Y + margin, view.Max.Y - margin) };
        image.IsEnabled = center.Y < view.Min.Y || center.Y > view.Max.Y;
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

namespace Undermaw;

/// <summary>Shows where the dog is while it is above or below the view.</summary>
public sealed class UI_DoggoPointer : Component
{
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
        var inner = EdgePointer.Inner(view);
        Position = center with { Y = Maths.Clamp(center.Y, inner.Min.Y, inner.Max.Y) };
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

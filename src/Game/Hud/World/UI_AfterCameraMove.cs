namespace Undermaw;

/// <summary>
/// A part of the world's interface that takes its place from where the camera stands, once the camera has moved for
/// the step: the pointers at the view's edge.
/// </summary>
public abstract class UI_AfterCameraMove : Component
{
    private PlayerTracker? tracker;

    /// <summary>Takes its place for the view that the camera has just settled on.</summary>
    public abstract void UiUpdate();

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

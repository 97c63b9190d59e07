namespace Undermaw.Engine;

/// <summary>Shows which part of a <see cref="ScrollView"/> is in sight, and moves it when dragged.</summary>
public class Scrollbar : Selectable, IDragHandler
{
    private const float SmallestHandle = 0.1f;

    /// <summary>Stretched over the part of its parent that stands for what is in sight.</summary>
    public required UiRect handle;

    public UiAxis direction = UiAxis.Vertical;

    /// <summary>Raised when the player moves the bar.</summary>
    public UiEvent<float> onValueChanged = new();

    // Where along the handle it was taken hold of, so that it does not jump under the pointer.
    private float grip;

    public Scrollbar() => navigation = Navigation.None;

    /// <summary>From 0 at the left or bottom to 1 at the right or top.</summary>
    public float Value { get; set; }

    /// <summary>The handle's share of the track.</summary>
    public float HandleSize
    {
        get;
        set => field = Maths.Clamp(value, SmallestHandle, 1);
    } = SmallestHandle;

    private float HandleStart => Value * (1 - HandleSize);

    public override void OnPointerDown(PointerEvent pointer)
    {
        var offset = TrackFraction(pointer) - HandleStart;
        grip = offset >= 0 && offset <= HandleSize ? offset : HandleSize / 2;
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!pointer.IsLeft || !IsInteractable || HandleSize >= 1)
            return;
        Value = Maths.Clamp01((TrackFraction(pointer) - grip) / (1 - HandleSize));
        onValueChanged.Invoke(Value);
    }

    protected override void Refresh()
    {
        base.Refresh();
        handle.SpanAlong(direction, HandleStart, HandleStart + HandleSize);
    }

    private float TrackFraction(PointerEvent pointer) =>
        UiRect.Of(handle.SceneObject.Parent!).FractionAt(pointer.Position).On(direction);
}

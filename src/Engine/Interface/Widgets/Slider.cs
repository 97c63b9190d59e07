namespace Undermaw.Engine;

/// <summary>A number chosen by dragging, or by pushing along the slider while it is selected.</summary>
public class Slider : Selectable, IDragHandler
{
    private const float DefaultSteps = 10;

    /// <summary>Stretched over its parent from the start to the value.</summary>
    public UiRect? fill;

    /// <summary>Moved along its parent to the value.</summary>
    public UiRect? handle;

    /// <summary>The way in which the value rises.</summary>
    public UiDirection direction = UiDirection.Right;

    public float min;
    public float max = 1;
    public bool wholeNumbers;

    /// <summary>The change for one push. 0 means a tenth of the range, or 1 with whole numbers.</summary>
    public float step;

    public UiEvent<float> onValueChanged = new();

    [Data]
    private float value;

    /// <summary>Setting it raises <see cref="onValueChanged"/> when the value changes.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetWithoutNotify(value);
            if (this.value != before)
                onValueChanged.Invoke(this.value);
        }
    }

    /// <summary>The value as a part of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(min, max, value);
        set => Value = Maths.Lerp(min, max, value);
    }

    public void SetWithoutNotify(float newValue) =>
        value = Maths.Clamp(wholeNumbers ? MathF.Round(newValue) : newValue, min, max);

    public override void OnMove(UiDirection push)
    {
        if (push.Axis() != direction.Axis() || !IsInteractable)
        {
            base.OnMove(push);
            return;
        }
        var usual = wholeNumbers ? 1 : (max - min) / DefaultSteps;
        Value += (step > 0 ? step : usual) * (push == direction ? 1 : -1);
    }

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!pointer.IsLeft || !IsInteractable)
            return;
        var part = handle != null ? handle : fill;
        var track = part != null ? UiRect.Of(part.SceneObject.Parent!) : UiRect;
        Fraction = Oriented(track.FractionAt(pointer.Position).On(direction.Axis()));
    }

    protected override void Refresh()
    {
        base.Refresh();
        var (start, end) = (Oriented(0), Oriented(Fraction));
        if (fill != null)
            fill.SpanAlong(direction.Axis(), MathF.Min(start, end), MathF.Max(start, end));
        if (handle != null)
            handle.SpanAlong(direction.Axis(), end, end);
    }

    private float Oriented(float fraction) => direction.IsPositive() ? fraction : 1 - fraction;
}

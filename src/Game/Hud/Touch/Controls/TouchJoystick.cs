namespace Undermaw;

/// <summary>
/// An on-screen stick. A finger that comes down on its area takes it, and from then on its travel from where it came
/// down (a floating stick) or from the stick's own centre feeds two actions, until it is lifted.
/// </summary>
public sealed class TouchJoystick : Component, IPointerDownHandler
{
    /// <summary>The pointer id of no finger.</summary>
    public const int NoPointer = int.MinValue;

    public string horizontalAction = "Horizontal";
    public string verticalAction = "Vertical";
    public int playerId;

    /// <summary>The travel of a full push, in interface units.</summary>
    public float radius = 14;

    /// <summary>Whether the ring comes to where the finger lands.</summary>
    public bool floating;

    /// <summary>The ring, moved under the finger when the stick floats.</summary>
    public UiRect? ring;

    /// <summary>The knob, which follows the finger within the ring.</summary>
    public UiRect? knob;

    public UiEvent onTouchStarted = new();
    public UiEvent onTouchEnded = new();

    private Vector2 origin;
    private Vector2 ringRest;

    /// <summary>The finger that holds it, or <see cref="NoPointer"/>.</summary>
    public int PointerId { get; private set; } = NoPointer;

    /// <summary>The push, no longer than 1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>Switched off by its touch controller, it lets go and hears no finger.</summary>
    public bool IsLive => TouchController.IsLive(this);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (PointerId != NoPointer || !IsLive)
            return;
        PointerId = pointer.Id;
        origin = floating || ring == null ? pointer.Position : ring.WorldArea.Center;
        if (floating && ring != null)
            ring.SceneObject.Position = pointer.Position;
        Log.Guard(onTouchStarted.Invoke, SceneObject);
    }

    /// <summary>Lets go, as if the finger had been lifted.</summary>
    public void Release()
    {
        if (PointerId == NoPointer)
            return;
        PointerId = NoPointer;
        Feed(Vector2.Zero);
        if (ring != null)
            ring.At = ringRest;
        Log.Guard(onTouchEnded.Invoke, SceneObject);
    }

    protected override void Created()
    {
        if (ring != null)
            ringRest = ring.At;
    }

    protected override void Disabled() => Release();

    protected override void Tick()
    {
        if (PointerId == NoPointer)
            return;
        if (!IsLive || FingerAt(PointerId) is not { } position)
        {
            Release();
            return;
        }
        var travel = (position - origin) / (radius * Canvas.ScreenScale);
        Feed(travel.Length() > 1 ? travel.Normalized() : travel);
    }

    /// <summary>Where a finger (or the held mouse, whose id is the mouse's) is, if it is down.</summary>
    public static Vector2? FingerAt(int pointerId)
    {
        if (pointerId == PointerEvent.MouseId)
            return Input.Held(MouseButton.Left) ? Input.Pointer : null;
        foreach (var touch in Input.Touches)
        {
            if (touch.Id == pointerId && touch.Phase != TouchPhase.Ended)
                return touch.Position;
        }
        return null;
    }

    private void Feed(Vector2 value)
    {
        Value = value;
        var input = Input.Player(playerId);
        input.SetVirtual(horizontalAction, value.X);
        input.SetVirtual(verticalAction, value.Y);
        if (knob != null)
            knob.At = value * radius;
    }
}

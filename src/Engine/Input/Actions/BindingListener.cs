namespace Undermaw.Engine;

/// <summary>Waits for the next control that a player presses and binds it. Meanwhile that player's actions are silent.</summary>
public sealed class BindingListener
{
    private Request? request;

    public event Action<Binding>? Bound;

    /// <summary>Raised however the listening ends: bound, timed out or stopped.</summary>
    public event Action? Stopped;

    /// <summary>In unscaled seconds.</summary>
    public float Timeout { get; set; } = 3;

    /// <summary>A refused control is passed over, and the listening goes on.</summary>
    public Func<InputControl, bool> IsAllowed { get; set; } = _ => true;

    public bool IsListening => request is not null;

    /// <param name="kinds">The kinds of device to listen to.</param>
    public void Start(
        PlayerInput player,
        string action,
        DeviceKind[] kinds,
        Binding? replaced = null,
        AxisRange range = AxisRange.Whole
    )
    {
        Input.State.Listener?.Stop();
        request = new Request(player, action, kinds, replaced, range, Input.State.Step);
        Input.State.Listener = this;
    }

    public void Stop()
    {
        if (request is null)
            return;
        request = null;
        Input.State.Listener = null;
        Stopped?.Invoke();
    }

    internal void Listen()
    {
        if (request is not { } asked)
            return;
        asked.Player.MuteUntilReleased();
        if (FindPress(asked) is { } binding)
        {
            asked.Player.Bindings.Bind(asked.Action, binding, asked.Replaced);
            Bound?.Invoke(binding);
            Stop();
        }
        else if (Input.State.SecondsSince(asked.StartStep) >= Timeout)
        {
            Stop();
        }
    }

    private Binding? FindPress(Request asked)
    {
        foreach (var device in asked.Player.Devices.Where(device => asked.Kinds.Contains(device.Kind)))
        {
            if (device.FirstPressed is { } control && IsAllowed(control))
                return new Binding(control, (device.Value(control) < 0) != (asked.Range == AxisRange.Negative));
        }
        return null;
    }

    private sealed record Request(
        PlayerInput Player,
        string Action,
        DeviceKind[] Kinds,
        Binding? Replaced,
        AxisRange Range,
        long StartStep
    );
}

namespace Undermaw;

/// <summary>What panels ask of the first player's devices. The keyboard can do whatever a pad can.</summary>
public static class PanelInput
{
    /// <summary>Whether a button's click comes from a key or a pad, and not from the pointer.</summary>
    public static bool IsSubmitting =>
        Input.First.Pressed("UISubmit")
        || (MainEventSystem.Exists && IsTalkKeyFor(MainEventSystem.Instance.CurrentControl()));

    /// <summary>Whether a key that moves a talk on is pressed, for a panel that takes those keys as submit.</summary>
    public static bool IsTalkKeyFor(UI_PanelControl? panel) =>
        panel != null && panel.takesTalkKeys && (Input.First.Pressed("Interactive") || Input.First.Pressed("Jump"));
}

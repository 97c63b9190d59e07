namespace Undermaw;

/// <summary>What panels ask of the first player's devices. The keyboard can do whatever a pad can.</summary>
public static class PanelInput
{
    /// <summary>Whether a button's click comes from a key or a pad, and not from the pointer.</summary>
    public static bool IsSubmitting => Input.First.Pressed("UISubmit");
}

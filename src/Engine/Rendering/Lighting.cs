namespace Undermaw.Engine;

/// <summary>The scene's light. A lit pixel is its own colour times the ambient colour plus every <see cref="Light"/> on it.</summary>
public static class Lighting
{
    /// <summary>The most that light can multiply a colour by.</summary>
    public const float MaxGain = 4;

    private static readonly PerGame<bool> Switch = new(() => true);
    private static readonly PerGame<Color> AmbientColor = new(() => Color.White);

    /// <summary>When off, everything shows in its own colours.</summary>
    public static bool IsEnabled
    {
        get => Switch.Value;
        set => Switch.Value = value;
    }

    public static Color Ambient
    {
        get => AmbientColor.Value;
        set => AmbientColor.Value = value;
    }
}

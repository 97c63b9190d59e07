namespace Undermaw;

/// <summary>A stat module that holds a share (0.25) and is written and shown as a percentage (25).</summary>
public abstract class RatioModule(string key, float ratio) : StatModule<float>(key, ratio)
{
    protected float Percent => value * 100;

    protected override string SavedValue => $"{Maths.RoundToInt(baseValue * 100)}";
}

namespace Undermaw.Engine;

/// <summary>Something that knows how much room it wants, for layouts and fitters.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    /// <summary>The height wanted at the current width.</summary>
    float PreferredHeight { get; }
}

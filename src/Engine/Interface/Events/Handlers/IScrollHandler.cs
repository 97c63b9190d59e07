namespace Undermaw.Engine;

/// <summary>Hears the wheel turn over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

namespace Undermaw.Engine;

/// <summary>Narrows the shape in which the pointer hits its object.</summary>
public interface IPointerFilter
{
    bool IsHit(Vector2 screenPoint);
}

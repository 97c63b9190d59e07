namespace Undermaw.Engine;

/// <summary>Hears either button, or a finger, go down on its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

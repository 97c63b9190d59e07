namespace Undermaw.Engine;

/// <summary>Hears a press of either button that began and ended on its object without becoming a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

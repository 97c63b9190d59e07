namespace Undermaw.Engine;

/// <summary>Hears the pointer leave its object and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

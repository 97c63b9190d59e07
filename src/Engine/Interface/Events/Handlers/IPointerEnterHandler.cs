namespace Undermaw.Engine;

/// <summary>Hears the pointer arrive over its object or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

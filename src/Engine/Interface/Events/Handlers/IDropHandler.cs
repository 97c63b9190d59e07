namespace Undermaw.Engine;

/// <summary>Hears a drag end over its object, before the dragged object does.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

namespace Undermaw.Engine;

/// <summary>Hears navigation while its object is selected.</summary>
public interface IMoveHandler
{
    void OnMove(UiDirection direction);
}

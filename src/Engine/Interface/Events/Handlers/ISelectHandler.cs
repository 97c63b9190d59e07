namespace Undermaw.Engine;

/// <summary>Hears its object gain and lose the selection.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}

namespace Undermaw.Engine;

/// <summary>Hears the cancel action while its object, or one below it, is selected.</summary>
public interface ICancelHandler
{
    void OnCancel();
}

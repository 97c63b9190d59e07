namespace Undermaw.Engine;

/// <summary>Hears the submit action while its object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

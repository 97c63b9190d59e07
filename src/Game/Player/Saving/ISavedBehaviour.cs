namespace Undermaw;

/// <summary>An accessory or a weapon's add-on, which may have state of its own to keep in a saved run.</summary>
public interface ISavedBehaviour
{
    bool CanSave { get; }

    string GetSaveData();

    /// <returns>Whether the text was accepted.</returns>
    bool SetSaveData(string data);
}

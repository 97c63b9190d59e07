namespace Undermaw;

/// <summary>A prop that has settings of its own in the room file.</summary>
public interface IExportableProp
{
    /// <summary>The name of its entry.</summary>
    string GetKey();

    void ImportFromString(string data);

    string ExportToString();
}

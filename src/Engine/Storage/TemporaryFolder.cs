namespace Undermaw.Engine;

/// <summary>An empty folder that is deleted with all it holds: the data folder of a test or a script.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("undermaw-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

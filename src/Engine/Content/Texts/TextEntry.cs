namespace Undermaw.Engine;

/// <summary>One text in one language, and where it was written.</summary>
public sealed record TextEntry(string Key, string Text, ContentFile File, int Line)
{
    public void Fault(string message) => ContentFaults.Report(new ContentFault(File.Name, Line, Key, message));
}

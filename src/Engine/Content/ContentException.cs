namespace Undermaw.Engine;

/// <summary>The code asked for a resource that the content does not have.</summary>
public sealed class ContentException(string message) : Exception(message);

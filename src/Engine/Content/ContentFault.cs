namespace Undermaw.Engine;

/// <summary>Something wrong in content, and where it is.</summary>
public sealed record ContentFault(string File, int Line, string Field, string Message)
{
    public override string ToString() =>
        Field.Length > 0 ? $"{File}:{Line}: {Field}: {Message}" : $"{File}:{Line}: {Message}";
}

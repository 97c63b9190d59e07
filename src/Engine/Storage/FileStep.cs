namespace Undermaw.Engine;

/// <summary>The two moments at which replacing a file can go wrong.</summary>
public enum FileStep
{
    Write,
    Replace,
}

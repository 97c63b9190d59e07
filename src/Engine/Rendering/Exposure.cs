namespace Undermaw.Engine;

/// <summary>How much of the scene's lighting falls on a quad.</summary>
public enum Exposure
{
    None,
    Soft,
    Full,
}

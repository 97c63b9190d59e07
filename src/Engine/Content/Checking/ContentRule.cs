namespace Undermaw.Engine;

/// <summary>One thing that must hold of loaded content. Subclasses are discovered, in the engine and in the game.</summary>
public abstract class ContentRule
{
    /// <summary>Reports each fault at its site, node or file.</summary>
    public abstract void Check(CheckedContent content);
}

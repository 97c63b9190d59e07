namespace Undermaw.Workbench;

/// <summary>One thing that the bot knows how to do. It reads from the game whether it is called for, so it can begin at any point.</summary>
public abstract class Tactic
{
    /// <summary>Whether it breaks off what a tactic further down the list is doing.</summary>
    public virtual bool IsUrgent => false;

    /// <summary>What to do now; null when this tactic is not called for.</summary>
    public abstract IEnumerable<Beat>? Propose();
}

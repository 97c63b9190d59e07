namespace Undermaw;

/// <summary>
/// A run and its hero, set aside, hidden and untouched, while a hero of another template leads a run of his own: the
/// trials lend the party such a hero. <see cref="GameManager.BringRunBack"/> puts both back as they were.
/// </summary>
public sealed class SetAsideRun(PartyRun run, Player hero)
{
    public PartyRun Run { get; } = run;
    public Player Hero { get; } = hero;

    /// <summary>Whether it has been brought back; it can be only once.</summary>
    public bool IsBack { get; internal set; }
}

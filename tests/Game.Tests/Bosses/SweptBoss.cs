namespace Undermaw.Tests.Bosses;

/// <summary>One row of the boss sweep.</summary>
/// <param name="Name">The name of the boss's template, which its lair's trigger names.</param>
/// <param name="Phases">How its fight passes from one phase to the next; a single phase when left out.</param>
/// <param name="Reach">What the slot must hold for the floor to have this lair, where a floor has more than one.</param>
/// <param name="WinsTheRun">Its defeat is a rescue that wins the run, so it leaves no room to come back to.</param>
/// <param name="EndsTheRun">A last boss, killed as others are, whose fall wins the run: there is no cleared room to load again.</param>
/// <param name="Open">What the run must hold instead, set once it is under way; the floor is then loaded again.</param>
/// <param name="EndsTheRush">The last boss of a boss rush: her fall counts, keeps no cleared room, and sends the party
/// home after her talk and the rush's results, or, in the hard rush, leaves them free in her stage.</param>
/// <param name="Floor">The floor whose lair to fight in, where the boss has lairs on more than one.</param>
public sealed record SweptBoss(
    string Name,
    SweptPhases? Phases = null,
    Action<SaveData>? Reach = null,
    bool WinsTheRun = false,
    bool EndsTheRun = false,
    Action? Open = null,
    bool EndsTheRush = false,
    int? Floor = null
);

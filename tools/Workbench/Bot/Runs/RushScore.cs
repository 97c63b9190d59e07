namespace Undermaw.Workbench;

/// <summary>What a boss rush scored, as its result showed it.</summary>
/// <param name="Fights">The keepers fought, by name, the last one lost if the rush was.</param>
public sealed record RushScore(bool IsHard, int Score, string[] Fights);

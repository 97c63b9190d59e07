namespace Undermaw;

/// <summary>A shaft in the town's ground: so many columns wide from its first, with its bottom at a top row.</summary>
public sealed record TownPit(int column, int width, int top);

namespace Undermaw;

/// <summary>One of the golem's hands: it senses, is hit, is stunned and dies as any enemy does, and its golem moves it.</summary>
[Unplaced("the golem")]
public sealed class EnemyAI_Golem_Hand : EnemyAI_Basic { }

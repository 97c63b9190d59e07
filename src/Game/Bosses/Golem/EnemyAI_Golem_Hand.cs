namespace Undermaw;

/// <summary>
/// One of the golem's hands as an enemy: it is hit, stunned and broken as any enemy is, but never walks or chases, since
/// its golem moves it and <see cref="AncientGolem_Hand"/> carries out his orders.
/// </summary>
public sealed class EnemyAI_Golem_Hand : EnemyAI_Basic { }

namespace Undermaw;

/// <summary>One of Ruriruvi's pillars of ice: a body that can be hit and broken, and that her patterns raise and use.</summary>
public sealed class EnemyAI_Ruriruvi_IcePillar : EnemyAI_Basic { }

namespace Undermaw;

/// <summary>The drink of the boss rush, which only has something to say on the menu.</summary>
public sealed class FoodObject_BossRushSparkling : FoodObject;

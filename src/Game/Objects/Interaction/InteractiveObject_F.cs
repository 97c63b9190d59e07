namespace Undermaw;

/// <summary>A usable thing that stays where the hero is: a chest, a lever, a neighbour.</summary>
public abstract class InteractiveObject_F : InteractiveObject;

namespace Undermaw;

/// <summary>A usable thing that leads somewhere else: a door or a portal.</summary>
public abstract class InteractiveObject_W : InteractiveObject;

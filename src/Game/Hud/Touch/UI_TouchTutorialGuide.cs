namespace Undermaw;

// TODO: the hints.
/// <summary>The tutorial's hints for the touch controls.</summary>
public sealed class UI_TouchTutorialGuide : Component;

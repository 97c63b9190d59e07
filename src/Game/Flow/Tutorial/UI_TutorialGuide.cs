namespace Undermaw;

// TODO: the hints.
/// <summary>The tutorial's hints for keys and pads.</summary>
public sealed class UI_TutorialGuide : Component;

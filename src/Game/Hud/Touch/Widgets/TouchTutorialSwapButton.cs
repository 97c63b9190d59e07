namespace Undermaw;

/// <summary>Marks the tutorial's hint over the weapon-swap button.</summary>
public sealed class TouchTutorialSwapButton : Component;

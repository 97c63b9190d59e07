namespace Undermaw;

/// <summary>
/// Marks the spikes that rise behind the Slime Maker when she wakes, so that nobody climbs over her vat; she takes them
/// down with her.
/// </summary>
public sealed class SlimeMaker_BackSpike : Component { }

namespace Undermaw;

/// <summary>Marks the roof of one of her places in its scene; it does nothing by itself.</summary>
public sealed class Vivid_Rooftop : Component;

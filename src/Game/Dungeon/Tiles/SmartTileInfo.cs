namespace Undermaw;

/// <summary>A floor's tiles for template-built rooms.</summary>
public sealed class SmartTileInfo : SmartTileBase;

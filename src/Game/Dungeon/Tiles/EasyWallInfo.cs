namespace Undermaw;

/// <summary>A set of wall pieces that a floor names beside its ground pieces. Nothing lays them.</summary>
public sealed class EasyWallInfo : SmartTileBase;

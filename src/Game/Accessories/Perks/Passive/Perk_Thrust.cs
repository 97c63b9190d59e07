namespace Undermaw;

/// <summary>Another dash.</summary>
public sealed class Perk_Thrust : ExtraDashPerk;

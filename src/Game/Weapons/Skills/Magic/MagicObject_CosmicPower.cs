namespace Undermaw;

/// <summary>Serves only as the look of a cast.</summary>
public sealed class MagicObject_CosmicPower : MagicObject;

namespace Undermaw;

/// <summary>The coin gun's line in the tooltip and its icon; the gun's own rules are in its hand.</summary>
public sealed class Weapon_CoinGun : Weapon_AddOn;

namespace Undermaw;

/// <summary>Has a line in its tooltip; the poison itself is among its record's effects.</summary>
public sealed class Accessory_PoisonBottle : Player_Accessory;

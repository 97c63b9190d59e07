namespace Undermaw;

/// <summary>The chef's costume: its knives come with it, and it needs no rule beyond them.</summary>
public sealed class Player_Accessory_Costume_MasterChef : ReversibleAccessory;

namespace Undermaw;

/// <summary>A plain hand: what the weapon does is in its bullet, the leaping spark.</summary>
public sealed class Character_Hand_ElectronsFnger : Character_Hand;

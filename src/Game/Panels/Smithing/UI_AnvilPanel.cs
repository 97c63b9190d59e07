namespace Undermaw;

// TODO: the slot and the upgrade.
/// <summary>Upgrades an item at an anvil.</summary>
public sealed class UI_AnvilPanel : UI_BasicPanel;

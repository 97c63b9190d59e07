namespace Undermaw;

// TODO: the item and its new values.
/// <summary>Shows an item that has just been upgraded.</summary>
[Unplaced("the anvil")]
public sealed class UI_UpgradeSuccessPanel : UI_BasicPanel;

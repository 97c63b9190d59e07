namespace Undermaw;

// TODO: the choice, which fills the result panel's savedItems and then calls its End.
/// <summary>Lets the player choose what the dimension vault keeps for the next run.</summary>
[Unplaced("the vault")]
public sealed class UI_DementionVaultPanel : UI_BasicPanel;

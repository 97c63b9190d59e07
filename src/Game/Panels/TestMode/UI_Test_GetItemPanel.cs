namespace Undermaw;

// TODO: the list of items.
/// <summary>Hands out any item in the test mode.</summary>
[Unplaced("the test mode's item panel")]
public sealed class UI_Test_GetItemPanel : UI_BasicPanel;

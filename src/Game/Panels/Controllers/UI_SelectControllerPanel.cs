namespace Undermaw;

// TODO: the list of pads and the choice.
/// <summary>Deals the pads to the two players.</summary>
[Unplaced("the dog's player")]
public sealed class UI_SelectControllerPanel : UI_BasicPanel;

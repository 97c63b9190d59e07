namespace Undermaw;

// TODO: the list of pads and the choice.
/// <summary>Deals the pads to the two players.</summary>
public sealed class UI_SelectControllerPanel : UI_BasicPanel;

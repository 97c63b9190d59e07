namespace Undermaw;

// TODO: moving, sizing and saving them.
/// <summary>Lets the player arrange the touch controls.</summary>
[Unplaced("the touch controls")]
public sealed class UI_TouchUICustomPanel : UI_BasicPanel;

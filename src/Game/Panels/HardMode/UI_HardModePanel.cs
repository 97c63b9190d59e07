namespace Undermaw;

// TODO: the statues and their rules.
/// <summary>Chooses the difficulty.</summary>
[Unplaced("the harder difficulties")]
public sealed class UI_HardModePanel : UI_BasicPanel;

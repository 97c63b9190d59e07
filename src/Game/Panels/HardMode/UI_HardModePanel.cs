namespace Undermaw;

// TODO: the statues and their rules.
/// <summary>Chooses the difficulty.</summary>
public sealed class UI_HardModePanel : UI_BasicPanel;

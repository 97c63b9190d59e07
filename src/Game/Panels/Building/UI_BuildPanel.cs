namespace Undermaw;

// TODO: choosing and paying for a building.
/// <summary>The architect's plans.</summary>
public sealed class UI_BuildPanel : UI_BasicPanel;

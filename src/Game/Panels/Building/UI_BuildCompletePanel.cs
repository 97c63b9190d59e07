namespace Undermaw;

// TODO: the building's name and picture.
/// <summary>Celebrates a finished building.</summary>
public sealed class UI_BuildCompletePanel : UI_BasicPanel;

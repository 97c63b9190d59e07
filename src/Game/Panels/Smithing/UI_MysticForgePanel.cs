namespace Undermaw;

// TODO: the slots and the forging.
/// <summary>Melts items into a new one.</summary>
public sealed class UI_MysticForgePanel : UI_BasicPanel;

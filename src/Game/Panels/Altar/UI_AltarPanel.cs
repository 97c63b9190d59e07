namespace Undermaw;

// TODO: the offering and its reward.
/// <summary>Takes an offering at an altar.</summary>
public sealed class UI_AltarPanel : UI_BasicPanel;

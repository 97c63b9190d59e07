namespace Undermaw;

// TODO: the hint and its progress.
/// <summary>Says which key to hold for the quick start.</summary>
public sealed class UI_TownQuickStartGuide : Component;

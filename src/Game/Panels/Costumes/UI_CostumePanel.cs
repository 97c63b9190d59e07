namespace Undermaw;

// TODO: choosing a costume.
/// <summary>The wardrobe.</summary>
public sealed class UI_CostumePanel : UI_BasicPanel;

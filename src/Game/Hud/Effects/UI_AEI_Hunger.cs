namespace Undermaw;

/// <summary>Marks the icon of the hero's hunger among the display's effects.</summary>
public sealed class UI_AEI_Hunger : Component;

namespace Undermaw;

/// <summary>The title menu's place at the bottom of the panel stack.</summary>
public sealed class UI_TitleBasicControl : UI_PanelControl;

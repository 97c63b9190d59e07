namespace Undermaw;

/// <summary>The page about the controls of the device in use, which the pause menu opens, and the tutorial on a touch screen.
/// All that it shows is in its template.</summary>
public sealed class UI_MobileGuide : UI_BasicPanel;

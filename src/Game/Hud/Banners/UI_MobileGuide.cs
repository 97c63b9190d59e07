namespace Undermaw;

/// <summary>The page about the touch controls that the tutorial opens. All that it shows is in its template.</summary>
public sealed class UI_MobileGuide : UI_BasicPanel;

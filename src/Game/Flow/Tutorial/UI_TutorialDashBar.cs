namespace Undermaw;

// TODO: the bar and its highlight.
/// <summary>The dash bar that the tutorial points out.</summary>
public sealed class UI_TutorialDashBar : Component;

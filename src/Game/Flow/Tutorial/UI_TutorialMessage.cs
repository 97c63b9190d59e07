namespace Undermaw;

// TODO: the message and its dismissal.
/// <summary>The tutorial's first message.</summary>
public sealed class UI_TutorialMessage : UI_BasicPanel;

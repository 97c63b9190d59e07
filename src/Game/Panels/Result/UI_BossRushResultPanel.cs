namespace Undermaw;

// TODO: the times and rewards.
/// <summary>The result of a boss rush.</summary>
[Unplaced("the boss rush")]
public sealed class UI_BossRushResultPanel : UI_BasicPanel;

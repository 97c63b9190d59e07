namespace Undermaw;

// TODO: the times and rewards.
/// <summary>The result of one fight of a boss rush.</summary>
[Unplaced("the boss rush")]
public sealed class UI_BossRushStageResultPanel : UI_BasicPanel;

namespace Undermaw;

// The banner that introduces a boss, and the bar that follows its health.
public sealed partial class UIManager
{
    private bool isHearingBosses;

    private void HearBosses(bool isHearing)
    {
        if (isHearing == isHearingBosses)
            return;
        isHearingBosses = isHearing;
        if (isHearing)
        {
            BossEvents.Engaged += Introduce;
            BossEvents.Felled += HideBossBar;
        }
        else
        {
            BossEvents.Engaged -= Introduce;
            BossEvents.Felled -= HideBossBar;
        }
    }

    private void Introduce(BossBasic boss) => bossWarningPanel.OpenPanel(boss);

    private void HideBossBar(BossBasic boss) => SetBoss(null, "");
}

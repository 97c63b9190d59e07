namespace Undermaw;

// The banner that introduces a boss, the bar that follows its health, and what a fight tells the player.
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
            BossEvents.Announced += Announce;
            BossEvents.ItemsUnlocked += ShowUnlocked;
            BossEvents.CostumesUnlocked += ShowUnlocked;
        }
        else
        {
            BossEvents.Engaged -= Introduce;
            BossEvents.Felled -= HideBossBar;
            BossEvents.Announced -= Announce;
            BossEvents.ItemsUnlocked -= ShowUnlocked;
            BossEvents.CostumesUnlocked -= ShowUnlocked;
        }
    }

    private void Introduce(BossBasic boss)
    {
        bossWarningPanel.OpenPanel(boss);
        // Read once the subtitle is in, so it holds for this banner alone.
        if (boss.bossEnterTrigger.OrNull()?.BannerTime is { } seconds)
            bossWarningPanel.delayTime = seconds;
    }

    private void Announce(BossBasic boss, string text, float seconds) => Narration(text, seconds);

    private void ShowUnlocked(BossBasic boss, MyItemData[] items) => unlockItemPanel.OpenPanel(items);

    private void ShowUnlocked(BossBasic boss, MyCostumeData[] costumes) => unlockItemPanel.OpenPanel(costumes);

    private void HideBossBar(BossBasic boss) => SetBoss(null, "");
}

namespace Undermaw;

/// <summary>Zevoze's arena: she stands in sight before the fight, and her banner lingers longer than another's.</summary>
public sealed class BossEnterTrigger_Zevoze : BossEnterTrigger
{
    private const float BannerDelay = 5;

    public override void SummonBoss()
    {
        base.SummonBoss();
        if (UIManager.Exists)
            UIManager.Instance.bossWarningPanel.delayTime = BannerDelay;
    }

    protected override void Started()
    {
        base.Started();
        // Her loop stays idle until she has entered; until then she only waits by her crystal.
        if (bossObject != null && !activated)
            bossObject.SceneObject.SetActive(true);
    }
}

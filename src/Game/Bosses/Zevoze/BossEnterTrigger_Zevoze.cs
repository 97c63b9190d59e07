namespace Undermaw;

/// <summary>Zevoze's arena: she stands in sight before the fight, and her banner lingers longer than another's.</summary>
public sealed class BossEnterTrigger_Zevoze : BossEnterTrigger
{
    public override float? BannerTime => 5;

    protected override void Started()
    {
        base.Started();
        // Her loop stays idle until she has entered; until then she only waits by her crystal.
        if (bossObject != null && !activated)
            bossObject.SceneObject.SetActive(true);
    }
}

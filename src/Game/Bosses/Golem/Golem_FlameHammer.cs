namespace Undermaw;

/// <summary>What the golem leaves: a hammer still glowing from his forge, taken once, and kept as a perk for the run.</summary>
public sealed class Golem_FlameHammer : InteractiveObject_F
{
    public bool used;
    public AudioClip? getSound;
    public SceneObject? takeFXPrefab;
    public MyItemData? hammerData;

    public override bool TriggerCriteria() => !used;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        SoundManager.PlayFX(getSound);
        Feedback.Flash();
        used = true;
        SceneObject.SetActive(false);
        Feedback.Effect(takeFXPrefab, Position);
        GiveHammer();
        // At once, so that a run left straight after neither loses the hammer nor finds it lying there again.
        PartyRun.SaveRun();
    }

    // The run carries one hammer at most: a second golem leaves nothing to take.
    protected override void Started()
    {
        if (StageManager.Exists && StageManager.Instance.golemHammer)
            SceneObject.SetActive(false);
    }

    private void GiveHammer()
    {
        if (hammerData?.resourcePrefab == null || Party.Hero.OrNull() is not { } hero)
            return;
        var made = Scene.Spawn(hammerData.resourcePrefab, hero.Position);
        if (made.Get<Player_Accessory>() is not { } accessory)
            return;
        if (accessory.attributePlayer)
            made.SetParent(hero.SceneObject);
        accessory.SetPlayer(hero);
        hero.run.AddPerk(new Player.PerkData(hammerData.id, made));
    }
}

namespace Undermaw;

/// <summary>The portal of a food coupon, through which the cook arrives with her shelf.</summary>
public sealed class BossRewardEventPortal_Pemmora : Component
{
    private const float Beat = 1;
    private const float OpeningTime = 1.5f;

    public required DungeonNPC_Food pemmoraPrefab;
    public required SceneObject shelfPrefab;
    public SceneObject? summonedFxPrefab;
    public AudioClip? portalClip;
    public AudioClip? teleportClip;

    private DungeonNPC_Food? pemmora;
    private bool summoning;
    private bool settled;

    /// <summary>Brings her at once, as in a room that is loaded again after she came, and closes the portal.</summary>
    public void Settle()
    {
        settled = true;
        Arrive().isInteractable = true;
        SceneObject.Destroy();
    }

    protected override void Started()
    {
        if (!settled)
            Run(Summon());
    }

    // Leaving the room drops the sequence, and must not cost the hero his reward.
    protected override void Disabled()
    {
        if (!summoning || SceneObject.Parent == null)
            return;
        summoning = false;
        (pemmora.OrNull() is { } cook ? cook : Arrive()).isInteractable = true;
        SceneObject.Destroy();
    }

    private IEnumerable<Wait> Summon()
    {
        var animator = Require<Animator>();
        summoning = true;
        yield return Wait.Seconds(Beat);
        animator.SetTrigger("Open");
        SoundManager.PlayFX(portalClip);
        yield return Wait.Seconds(OpeningTime);

        pemmora = Arrive();
        SoundManager.PlayFX(teleportClip);
        Tells.Show(summonedFxPrefab, Position + Party.Waist, SceneObject.Parent);
        yield return Wait.Seconds(Beat);
        animator.SetTrigger("Close");
        yield return Wait.Seconds(Beat);
        pemmora.isInteractable = true;
        summoning = false;
    }

    private DungeonNPC_Food Arrive()
    {
        var cook = Scene.Spawn(pemmoraPrefab, Position, 0, SceneObject.Parent);
        cook.isInteractable = false;
        if (Get<PropSeed>() is { } propSeed)
        {
            Rng.Seed(propSeed.Seed);
            PropSeed.Give(cook.SceneObject);
        }
        Scene.Spawn(shelfPrefab, Position, 0, SceneObject.Parent);
        return cook;
    }
}

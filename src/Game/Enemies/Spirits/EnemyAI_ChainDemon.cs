/*
 * Chains living, tameable enemies to itself once, after tameTime has passed. OnUpdate leads to
 * TameMonster, which calls Chain for each servant; Chain ties demon, servant and chain together
 * and records the chain in the list that OnDie walks to remove them.
 */
namespace Undermaw;

/// <summary>A ghost that chains every tameable enemy to itself. They go berserk when it dies.</summary>
public sealed class EnemyAI_ChainDemon : EnemyAI_LittleGhost
{
    public required DemonChain chainPrefab;
    public AudioClip? chainClip;
    public AudioClip? dieClip;
    public float tameTime = 0.5f;

    private readonly List<DemonChain> chains = [];
    private float tameTimer;
    private bool tamed;

    public void TameMonster()
    {
        foreach (var enemy in Scene.FindAllByTag(Tags.Enemy))
        {
            if (enemy.Get<TamingMonster>() is { creature.isDie: false } servant)
                Chain(servant);
        }
        if (chains.Count > 0)
            SoundManager.PlayFX(chainClip);
    }

    protected override void OnUpdate()
    {
        if (tamed || !Cadence.IsDue(ref tameTimer, tameTime))
            return;

        // Set even if nobody is found, so OnUpdate does not chain enemies that arrive later.
        tamed = true;
        TameMonster();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        SoundManager.PlayFX(dieClip);
        // A chain may be gone before the demon dies, hence OrNull.
        foreach (var chain in chains)
            chain.OrNull()?.RemoveChain();
    }

    private void Chain(TamingMonster servant)
    {
        var chain = Scene.Spawn(chainPrefab, Position, rotation: 0);
        chain.demon = Creature;
        chain.target = servant.creature;
        chains.Add(chain);
        servant.Tame(Creature);
        servant.chainObject = chain;
    }
}

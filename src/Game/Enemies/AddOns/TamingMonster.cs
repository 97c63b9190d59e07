namespace Undermaw;

/// <summary>Marks a monster that a chain demon can bind, and that goes berserk when its master dies.</summary>
[Unplaced("the hounds and grass that the chain demon binds")]
public sealed class TamingMonster : Component
{
    /// <summary>Shown when the monster itself dies.</summary>
    public SceneObject? onDieOwnerFXPrefab;
    public SceneObject? berserkFXPrefab;

    [Transient]
    public DemonChain? chainObject;
    public Action? berserkDelegate;

    private Creature? owner;

    public Creature creature => Require<Creature>();

    /// <summary>Has a monster go berserk by its own rule, if it is one that can be bound; undone by <see cref="Unbind"/>.</summary>
    public static TamingMonster? Bind(Component monster, Action berserk)
    {
        var link = monster.Get<TamingMonster>();
        if (link != null)
            link.berserkDelegate += berserk;
        return link;
    }

    public void Unbind(Action berserk) => berserkDelegate -= berserk;

    public void Tame(Creature? master)
    {
        Release();
        owner = master;
        if (master != null)
            master.dieDelegate += Berserk;
    }

    protected override void Created() => creature.dieDelegate += OnDie;

    protected override void Destroyed() => Release();

    private void Berserk(Creature? hitter, string hitterName)
    {
        Tells.Show(berserkFXPrefab, Position, SceneObject);
        berserkDelegate?.Invoke();
    }

    private void OnDie(Creature? hitter, string hitterName)
    {
        Release();
        Tells.Show(onDieOwnerFXPrefab, Position, SceneObject);
        chainObject.OrNull()?.SceneObject.Destroy();
    }

    private void Release()
    {
        if (owner != null)
            owner.dieDelegate -= Berserk;
    }
}

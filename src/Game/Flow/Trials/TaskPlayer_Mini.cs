namespace Undermaw;

/// <summary>The preset hero of a course: what he wears and carries, and the rule that the first touch loses it.</summary>
public sealed class TaskPlayer_Mini : Component
{
    public MyCostumeData? costume;
    public MyItemData[] items = [];

    [Transient]
    public TaskObject_Mini? taskObject;

    [Transient]
    public Creature _creature = null!;

    [Transient]
    public Player _player = null!;

    /// <summary>Any hit at all ends the course; he is made invincible, so the fade begins once.</summary>
    public void BeHit(Creature? hitter, Creature.HitData hit) => taskObject.OrNull()?.Fail();

    protected override void Created()
    {
        _creature = Require<Creature>();
        _player = Require<Player>();
    }

    // Nothing else may answer his hurts: the course is lost at the first, not fought through.
    protected override void Started() => _creature.beHitDelegate = BeHit;
}

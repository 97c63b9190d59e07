namespace Undermaw;

/// <summary>What a trial's preset hero wears and carries, and where his fall leads: back to the trial, as a failure.</summary>
public sealed class TaskPlayer : Component
{
    public MyCostumeData? costume;
    public MyItemData[] items = [];

    /// <summary>The trial that lent him; set when the attempt starts.</summary>
    [Transient]
    public TaskObject? taskObject;

    [Transient]
    public Creature _creature = null!;

    [Transient]
    public Player _player = null!;

    /// <summary>The attempt is lost. His run's rules call it once he has no lives left to spend.</summary>
    public void OnDie(Creature? creature, string hitterName) => taskObject.OrNull()?.Fail();

    protected override void Created()
    {
        _creature = Require<Creature>();
        _player = Require<Player>();
    }
}

namespace Undermaw;

// TODO: the entrance, the phases, the death and the rewards.
/// <summary>What every boss has in common.</summary>
public class BossBasic : Component
{
    public Creature creature = null!;

    [TextKey]
    public string subName = "";

    /// <summary>Whether the camera is on the boss.</summary>
    public bool focusBoss;

    public virtual void EndEnter() { }

    public virtual void ReadyForTheBattle() { }

    protected override void Created() => creature = Require<Creature>();
}

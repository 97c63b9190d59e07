namespace Undermaw;

/// <summary>
/// A fight that goes on only once all that it waits on has fallen: a room's waves, an elite's room, the witch's
/// pillars that keep her guard up.
/// </summary>
public interface IAwaitedFight
{
    /// <summary>Whether it is under way.</summary>
    bool IsAwaiting { get; }

    /// <summary>How many it waits on, the fallen and the gone among them too.</summary>
    int AwaitedCount { get; }

    /// <summary>One of them, or null when it is gone; a fallen one waits no longer.</summary>
    Creature? AwaitedAt(int index);
}

/// <summary>The fights of the game that have begun, for whatever must find what they still wait on.</summary>
public static class AwaitedFights
{
    private static readonly PerGame<HashSet<IAwaitedFight>> begun = new(() => []);

    /// <summary>Every fight that has begun and is not gone; ask each whether it is still under way.</summary>
    public static HashSet<IAwaitedFight> Begun => begun.Value;

    public static void Begin(IAwaitedFight fight) => begun.Value.Add(fight);

    public static void Forget(IAwaitedFight fight) => begun.Value.Remove(fight);

    /// <summary>The creature of a zone's entry, or null when it is gone.</summary>
    public static Creature? CreatureOf(SceneObject? foe) => foe.OrNull()?.Get<Creature>();
}

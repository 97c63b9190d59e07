namespace Undermaw;

/// <summary>A status module without a number: while applied it is one request on a counter, so several can overlap.</summary>
public abstract class FlagModule(string key) : StatusModule
{
    public sealed override string GetString() => key;

    /// <summary>Changes the counter by 1 or -1.</summary>
    protected abstract void Request(Creature creature, int change);

    protected sealed override void _Apply(Creature creature) => Request(creature, 1);

    protected sealed override void _Remove(Creature creature) => Request(creature, -1);
}

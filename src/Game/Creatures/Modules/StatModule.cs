namespace Undermaw;

/// <summary>A status module that adds its number to a stat, and takes the same number off again.</summary>
public abstract class StatModule<T>(string key, T baseValue) : ValueModule<T>(key, baseValue)
    where T : struct, INumber<T>
{
    /// <summary>Changes the stat. The amount is negated on removal.</summary>
    protected abstract void Add(Creature creature, T amount);

    protected sealed override void _Apply(Creature creature) => Add(creature, value);

    protected sealed override void _Remove(Creature creature) => Add(creature, -value);
}

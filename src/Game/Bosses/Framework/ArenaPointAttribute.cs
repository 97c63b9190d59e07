namespace Undermaw;

/// <summary>
/// Marks a field of a <see cref="BossArena"/> as a place in the lair that its boss needs: a scene object that must be
/// set, or a list of them that must hold at least <see cref="AtLeast"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ArenaPointAttribute(int atLeast = 1) : Attribute
{
    public int AtLeast { get; } = atLeast;
}

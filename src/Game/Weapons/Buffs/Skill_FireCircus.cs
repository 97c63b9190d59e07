namespace Undermaw;

/// <summary>The ring of fires of a <see cref="Skill_Buff_FireCircus"/>, and in whose name they burn.</summary>
public sealed class Skill_FireCircus : Component
{
    public Creature? owner;
}

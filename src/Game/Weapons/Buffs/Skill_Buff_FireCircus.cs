namespace Undermaw;

/// <summary>Adds to its owner's stats while fires circle them.</summary>
public sealed class Skill_Buff_FireCircus : Skill_Buff_Status
{
    protected override void Begin()
    {
        base.Begin();
        if (Effect.OrNull()?.Get<Skill_FireCircus>() is { } circus)
            circus.owner = owner;
    }
}

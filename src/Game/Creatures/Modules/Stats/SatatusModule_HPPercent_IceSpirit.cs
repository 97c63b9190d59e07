namespace Undermaw;

/// <summary>Multiplies the health of the creature that an ice spirit possesses. It has no status text.</summary>
public sealed class SatatusModule_HPPercent_IceSpirit(float factor) : ValueModule<float>("", factor)
{
    public override string GetString() => "";

    public override string ToString() => StatusLine.Whole(value, "StatusModule_HP");

    protected override void _Apply(Creature creature) => Scale(creature.status, value);

    protected override void _Remove(Creature creature) => Scale(creature.status, 1 / value);

    private static void Scale(Status status, float factor)
    {
        status.hp *= factor;
        status.maxHP *= factor;
    }
}

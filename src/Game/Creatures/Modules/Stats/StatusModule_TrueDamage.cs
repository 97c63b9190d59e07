namespace Undermaw;

/// <summary>Damage on each hit that no defence reduces.</summary>
public sealed class StatusModule_TrueDamage(int baseValue) : StatModule<int>("TRUE_DAMAGE", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_TrueDamage");

    protected override void Add(Creature creature, int amount) => creature.status.additionalTrueDamage += amount;
}

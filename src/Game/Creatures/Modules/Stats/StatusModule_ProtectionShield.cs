namespace Undermaw;

/// <summary>A shield that absorbs damage and comes back outside battle.</summary>
public sealed class StatusModule_ProtectionShield(int baseValue) : StatModule<int>("PROTECTIONSHIELD", baseValue)
{
    public override string ToString() => StatusLine.Gain("StatusModule_ProtectionShield");

    protected override void Add(Creature creature, int amount)
    {
        creature.status.shield += amount;
        creature.status.maxShield += amount;
    }
}

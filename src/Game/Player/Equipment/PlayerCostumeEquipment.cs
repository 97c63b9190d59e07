namespace Undermaw;

/// <summary>What a costume adds to the hero.</summary>
public sealed class PlayerCostumeEquipment(float d, CostumeOwnInfo? oi, Creature creature, bool condition)
    : StatusBundle(d * (oi?.power ?? 1), oi?.status ?? [], creature, condition)
{
    public readonly CostumeOwnInfo? ownInfo = oi;
}

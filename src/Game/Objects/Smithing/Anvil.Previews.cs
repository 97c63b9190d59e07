using System.Runtime.CompilerServices;

namespace Undermaw;

// The three upgrades on offer. Every draw is seeded from the anvil and the item, so that they hold still while the
// player swaps items about, and after a reload.
public sealed partial class Anvil
{
    private const int SeedScale = 100_000;
    private const int PickScale = 10_000;
    private const float RareTierDraw = 0.33f;
    private const float LegendTierDraw = 0.70f;
    private const float SecondStatusDraw = 0.70f;
    private const float HumbleTierLift = 0.35f;

    private static readonly float[] TierPower = [0.15f, 0.20f, 0.25f];

    /// <summary>One upgrade that the anvil offers: more power, and one or two options.</summary>
    public sealed class EnhancementPreview
    {
        public float power;
        public string[] status = [];
        public ItemRarityTier powerRarity = ItemRarityTier.COMMON;
    }

    public EnhancementPreview[] GetPreviewString(ItemOwnInfo item)
    {
        var seed =
            propSeed != null
                ? propSeed.Seed + item.instanceGUID
                : RuntimeHelpers.GetHashCode(this) + RuntimeHelpers.GetHashCode(item);
        Rng.Seed(seed / 2);
        var record = MyItemManager.Instance.GetItem(item.itemCode);
        if (record == null)
            return [];

        var candidates = StatusUtility.GetAnvilStatusCandidates(record, Nearest(Rng.Value * SeedScale));
        var seeds = new int[PreviewCount];
        for (var i = 0; i < PreviewCount; i++)
            seeds[i] = Nearest(Rng.Value * SeedScale);
        return [.. seeds.Select(previewSeed => BuildItemEffects(candidates, item, previewSeed))];
    }

    /// <summary>One preview. It takes its first option out of the candidates, so that no two share it.</summary>
    public EnhancementPreview BuildItemEffects(List<string> candidates, ItemOwnInfo item, int seed)
    {
        var preview = new EnhancementPreview();
        var record = MyItemManager.Instance.GetItem(item.itemCode);
        Rng.Seed(seed);

        var value = Rng.Value;
        var tier =
            value > LegendTierDraw ? 2
            : value > RareTierDraw ? 1
            : 0;
        preview.power = IsPowerless(record) ? 0 : TierPower[tier];
        preview.powerRarity = (ItemRarityTier)(tier + 1);

        List<string> status = [];
        if (candidates.Count > 0)
        {
            var first = Nearest(Rng.Value * PickScale) % candidates.Count;
            status.Add(candidates[first]);
            candidates.RemoveAt(first);
        }

        var second = Rng.Value + (tier == 0 ? HumbleTierLift : 0);
        if (tier != 2 && second > SecondStatusDraw && record != null)
        {
            var low = StatusUtility.GetAnvilLowStatusCandidates(record);
            status.Add(low[Nearest(Rng.Value * PickScale) % low.Count]);
        }
        preview.status = [.. status];
        return preview;
    }

    /// <summary>Accessories, and weapons that neither hurt nor guard, have no power to gain.</summary>
    private static bool IsPowerless(MyItemData? record) =>
        record?.GetItemType() == ItemType.ACCESSORY
        || (
            record is MyWeaponData weapon
            && MathF.Abs(weapon.damage) <= float.Epsilon
            && MathF.Abs(weapon.maxDamage) <= float.Epsilon
            && MathF.Abs(weapon.defense) <= float.Epsilon
        );

    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}

namespace Undermaw;

// What he offers, and what it costs. The offer is drawn from his seed and the hero's items, so that it is the same
// after a reload for as long as those are.
public sealed partial class OldVampire
{
    private const string PaidForKey = "_ItemId";

    private static readonly Color BargainColor = new(0, 0, 0, 0);

    private ObjectState PaidForState => new(StageManager.CurrentNode, saveKeyBase);

    /// <summary>
    /// Chooses the offer and lays it in the case. An offer paid for is the one that was paid for, whatever the hero has
    /// since picked up. With nothing left to offer, he offers nothing.
    /// </summary>
    public void SelectItem()
    {
        var random = propSeed != null ? new RandomStream(propSeed.Seed) : new RandomStream(Environment.TickCount);
        itemData = savedState == Accepted ? MyItemManager.Instance.GetItem(PaidForState.GetNumber(PaidForKey)) : null;
        if (itemData == null && random.Range(0, 2) == 0 && GameManager.Exists)
            itemData = SetPart(random);
        if (itemData == null)
            itemData = Accessory(random);
        if (itemData == null || connectedCaseObject == null)
        {
            Log.Warning($"The old vampire in {RoomName} has nothing to offer.");
            itemData = null;
            return;
        }

        connectedCaseObject.SetItem(itemData, out var item);
        if (item == null)
            return;
        item.parentID = saveKeyBase;
        item.getDelegate += OnItemTaken;
    }

    /// <summary>The purchase: he is paid in greatest health, which can kill, and the case breaks.</summary>
    public void GetItem()
    {
        SaveState(Accepted);
        if (itemData != null)
            PaidForState.SetNumber(PaidForKey, itemData.id);
        Use();
        var hero = Party.Leader;
        var creature = hero._creature;
        if (UIManager.Exists)
            UIManager.Instance.ActivateRedWarning(WarningColor, false);
        var price = creature.status.lockHP ? 0 : Price;
        if (price > 0)
            hero.run.AddSavableStatus(new Status { maxHP = -price });
        if (creature.status.GetMAXHP() <= 0)
            creature.ApplyDamage(null, DeathBlow, BargainColor, aName, playHitClip: false);
        if (!creature.isDie && creature.status.hp >= creature.status.GetMAXHP())
            creature.status.hp = creature.status.GetMAXHP();
        connectedCaseObject.OrNull()?.Open(isOnlyOpen: false);
        AnalyticsManager.CustomEvent(
            "RandomEvent_OldVampireUsed",
            new()
            {
                ["floor"] = AnalyticsManager.GetCurrentFloor(),
                ["cost"] = -price,
                ["item"] = $"item{itemData?.id}",
            }
        );
        StageManager.SaveRunIfAny();
    }

    private static void OnItemTaken(Item item)
    {
        if (item.parentID != "")
            new ObjectState(StageManager.CurrentNode, item.parentID).SetFlag("_GetItem");
    }

    /// <summary>The part of a set that the hero has begun and not finished.</summary>
    private MyItemData? SetPart(RandomStream random)
    {
        var owned = Party.Run.AllItems;
        var counts = new Dictionary<MySetEffectData, int>();
        var order = new List<MySetEffectData>();
        foreach (var code in owned.Select(item => item.itemCode).Distinct())
        {
            foreach (var set in MySetEffectManager.Instance.GetContainedSet(code))
            {
                if (!counts.TryGetValue(set, out var count))
                {
                    order.Add(set);
                    counts[set] = 1;
                }
                else
                    counts[set] = count + 1 >= set.ItemCount ? 0 : count + 1;
            }
        }
        var candidates = order.Where(set => counts[set] >= 1).ToList();
        if (candidates.Count == 0)
            return null;

        var parts = candidates[random.Range(0, candidates.Count)].AllItems;
        foreach (var item in owned)
        {
            var index = parts.FindIndex(part => part.id == item.itemCode);
            if (index >= 0)
                parts.RemoveAt(index);
        }
        if (parts.Count == 0)
            return null;
        var chosen = parts[random.Range(0, parts.Count)];
        tier = chosen.rarity switch
        {
            ItemRarityTier.RARE => 1,
            ItemRarityTier.LEGEND => 2,
            _ => 0,
        };
        return chosen;
    }

    /// <summary>An accessory of one of his three groups that the hero neither carries nor wears.</summary>
    private MyItemData? Accessory(RandomStream random)
    {
        var hero = Party.Leader;
        bool IsOwned(MyItemData item) =>
            hero.run.inventory.Any(owned => owned?.itemCode == item.id)
            || hero.run.equippedAccessory.Any(worn => worn?.itemCode == item.id);

        List<MyItemData>[] groups = [tier1ItemGroup, tier2ItemGroup, tier3ItemGroup];
        var eligible = groups
            .Select(group => group.Where(item => item.GetItemType() == ItemType.ACCESSORY && !IsOwned(item)).ToList())
            .ToArray();
        var tiers = Enumerable.Range(0, groups.Length).Where(index => eligible[index].Count > 0).ToList();
        if (tiers.Count == 0)
            return null;

        // Drawn as a tier and then an item of it, as long as the tier has one to give.
        tier = random.Range(0, groups.Length);
        if (!tiers.Contains(tier))
            tier = tiers[random.Range(0, tiers.Count)];
        var group = eligible[tier];
        return group[random.Range(0, group.Count)];
    }
}

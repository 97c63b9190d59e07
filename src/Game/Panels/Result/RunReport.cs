/*
 * Builds one analytics event out of short slash-separated strings. Time and place are fixed when
 * the object is made, while the mode, gear, food, levels and stats are read from the player and
 * the managers only when Send runs. The player and its run must therefore still hold the finished
 * run's state at that point.
 */
namespace Undermaw;

/// <summary>The analytics event that describes a finished run. Make it when the run ends, and send it on leaving.</summary>
public sealed class RunReport(Player player, string result)
{
    /// <summary>
    /// Field initialisers run at construction, so time spent on the panels before Send is not
    /// counted.
    /// </summary>
    private readonly float time = RunTexts.Elapsed;
    private readonly string place = StageManager.CurrentNode?.RoomObject.OrNull()?.SceneObject.Name ?? "";

    private string Mode =>
        (GameManager.Instance.ActivateHardMode ? "HARD/" : "NORMAL/")
        + (player.player2P != null ? "2P/" : "")
        + (BossRushManager.Exists ? "BOSSRUSH/" : "");

    /// <summary>
    /// An empty slot still writes its comma, so positions survive: codes 12, none and 7 give
    /// "12,,7,".
    /// </summary>
    private string Inventory =>
        $"gold{player.run.lastMoney}/stone{player.run.Soul}/"
        + string.Concat(player.run.inventory.Select(item => $"{item?.itemCode},"));

    private string Equipment =>
        (player.equippedCostume is { } costume ? $"costume{costume.itemCode}/" : "")
        + Codes([.. player.run.equippedMainWeapons, .. player.run.equippedOffWeapons, .. player.run.equippedAccessory]);

    private string Food =>
        $"sat{player.run.satiety}/" + string.Concat(player.run.ateFoods.Select(food => $"{food.BaseData.id}/"));

    /// <summary>
    /// Hero points come from the save slot, not from the player. Level 5 with 2 points and ability
    /// 3 at level 1 gives "Lv5(2)/3,1/"; the closing slash lets Stats follow directly.
    /// </summary>
    private string Levels =>
        $"Lv{player._ability.heroLevel}({SaveManager.GetCurrent().GetValue(HeroSaveKeys.HeroPointKey, 0)})/"
        + string.Concat(player._ability.abilityInstances.Select(entry => $"{entry.Key},{entry.Value.level}/"));

    public void Send(IEnumerable<ItemOwnInfo> vaultItems) =>
        AnalyticsManager.CustomEvent(
            "GameResult",
            new Dictionary<string, object>
            {
                ["result"] = result,
                ["floor"] = AnalyticsManager.GetCurrentFloor(),
                ["place"] = place,
                ["time"] = time,
                ["mode"] = Mode,
                ["playerInventory"] = Inventory,
                ["playerEquipment"] = Equipment,
                ["playerFood"] = Food,
                ["playerFinalStats"] = Levels + Stats(player._creature),
                ["dimensionVault"] = Codes(vaultItems),
            }
        );

    /// <summary>
    /// OfType drops nulls, so unlike the inventory string this one does not show which slot was
    /// empty.
    /// </summary>
    private static string Codes(IEnumerable<ItemOwnInfo?> items) =>
        string.Concat(items.OfType<ItemOwnInfo>().Select(item => $"{item.itemCode}/"));

    /// <summary>
    /// The format 0.# keeps at most one decimal and drops a trailing zero: 12.34 gives "12.3" and 5
    /// gives "5". Burn and poison each pack five values, separated by commas, under one label.
    /// </summary>
    private static string Stats(Creature hero)
    {
        var status = hero.status;
        return $"hp{status.maxHP:0.#}/hpP{status.bonusHPRatio:0.#}/pow{status.power}/def{status.defense:0.#}"
            + $"/tou{status.toughness}/sh{status.shield:0.#}/cri{status.critical:0.#}/cdr{status.criticalDamageRate:0.#}"
            + $"/ev{status.evasion:0.#}/tdmg{status.additionalTrueDamage:0.#}"
            + $"/as{hero.atkSpeedBonus:0.#}/rs{hero.reloadSpeedBonus:0.#}"
            + $"/brn{status.burnPower},{status.burnAdditionalDamage},{status.burnDuration},{status.burnSpeed},{status.allowedOverlapBurn}"
            + $"/poi{status.poisonPower},{status.poisonAdditionalDamage},{status.poisonDuration},{status.poisonSpeed},{status.allowedOverlapPoison}"
            + $"/cdn{hero.activeSkillCoolDownBonus:0.#}";
    }
}

/*
 * Trains the hero's abilities with points, and turns their levels into effects and perks. Load
 * makes an AbilityInstance for each ability from its saved level and takes the cost from
 * abilityPoint, so Initialize must have set that to the whole sum earned beforehand. Load,
 * GrowAbility and ResetAbility all end in UpdateAbility, which brings modules and perks into line
 * with the levels. It only adds perks; DestroyPerks takes them away. A changed level lives in
 * memory until InputSaveData copies it to the save slot.
 */
namespace Undermaw;

public sealed partial class PlayerAbility
{
    public const int MaxAbilityLevel = 20;
    public const int FirstPerkLevel = 5;
    public const int SecondPerkLevel = 10;

    /// <summary>One ability as far as the hero has trained it, with the perks that it has granted.</summary>
    public sealed class AbilityInstance(MyAbilityData connected, StatusModule[] status)
    {
        public readonly MyAbilityData connected = connected;
        public readonly StatusModule[] status = status;
        public int level;
        /// <summary>
        /// Falls due at FirstPerkLevel, which is 5; the next two follow at 10 and 20, whatever the
        /// numbers in their names.
        /// </summary>
        public Player_Accessory? lv6Perk;
        public Player_Accessory? lv13Perk;
        public Player_Accessory? lv20Perk;

        /// <summary>The perks that are attached, each with its name in a saved run.</summary>
        public IEnumerable<(string Name, Player_Accessory Perk)> Perks
        {
            get
            {
                if (lv6Perk != null)
                    yield return ("Lv6", lv6Perk);
                if (lv13Perk != null)
                    yield return ("Lv13", lv13Perk);
                if (lv20Perk != null)
                    yield return ("Lv20", lv20Perk);
            }
        }
    }

    public readonly Dictionary<int, AbilityInstance> abilityInstances = [];

    /// <summary>Builds the abilities at their saved levels.</summary>
    public void Load()
    {
        foreach (var record in MyAbilityManager.Instance.GetAllAbilities().Values)
        {
            var level = Slot.GetValue(AbilityLevelKey(record.id), 0);
            abilityInstances[record.id] = new AbilityInstance(record, BuildModules(record.effects)) { level = level };
            // Each level costs one point: with 8 earned and saved levels of 3 and 2, 3 are left to
            // spend.
            abilityPoint -= level;
        }
        UpdateAbility();
    }

    /// <summary>Applies each ability at its level, and attaches the perks that have come due.</summary>
    public void UpdateAbility()
    {
        foreach (var ability in abilityInstances.Values)
        {
            foreach (var module in ability.status)
                module.Reapply(ability.level);
            if (ability.level >= FirstPerkLevel)
                AttachOnce(ref ability.lv6Perk, ability.connected.lv6Perk);
            if (ability.level >= SecondPerkLevel)
                AttachOnce(ref ability.lv13Perk, ability.connected.lv13Perk);
            if (ability.level >= MaxAbilityLevel)
                AttachOnce(ref ability.lv20Perk, ability.connected.lv20Perk);
        }
    }

    /// <summary>Spends a point on a level. It is not saved until <see cref="InputSaveData"/>.</summary>
    public bool GrowAbility(int abilityID)
    {
        var ability = abilityInstances[abilityID];
        if (abilityPoint < 1 || ability.level >= MaxAbilityLevel)
            return false;
        ability.level++;
        abilityPoint--;
        UpdateAbility();
        return true;
    }

    /// <summary>Refunds every point, and saves.</summary>
    public void ResetAbility()
    {
        // The perks go first, because UpdateAbility only attaches. With the levels at 0 it then
        // reapplies the modules and attaches nothing.
        DestroyPerks();
        foreach (var ability in abilityInstances.Values)
            ability.level = 0;
        InputSaveData();
        SaveManager.Save();
        abilityPoint = EarnedAbilityPoints();
        UpdateAbility();
    }

    public void InputSaveData()
    {
        foreach (var (id, ability) in abilityInstances)
            Slot[AbilityLevelKey(id)] = ability.level;
    }

    public void DestroyPerks()
    {
        foreach (var ability in abilityInstances.Values)
        {
            foreach (var (_, perk) in ability.Perks)
                perk.Destroy();
            // Emptying the fields lets AttachOnce attach the perks anew once their levels are
            // reached again.
            ability.lv6Perk = ability.lv13Perk = ability.lv20Perk = null;
        }
    }

    private static string AbilityLevelKey(int id) => $"Player_Ability_{id}_LV";

    /// <summary>
    /// Takes the field by ref, so that the new perk is stored in the ability itself and stops a
    /// second copy at the next UpdateAbility. Without a template there is no perk.
    /// </summary>
    private void AttachOnce(ref Player_Accessory? perk, SceneObject? template)
    {
        if (perk == null && template != null)
            perk = _player.run.AttachAccessory(template.Require<Player_Accessory>(), "[ABILITY_PERK]");
    }
}

/*
 * Writes the hero's costume, gold, soul and abilities to the current slot, and fits out a new hero
 * from it in a set order: basic weapons, costume, soul and gold, then stored items and abilities,
 * with the weapon in hand brought up to date last.
 */
namespace Undermaw;

// What the hero keeps from one run to the next.
public sealed partial class Player
{
    private const string MasterChefKey = "MasterChefCounter";

    /// <summary>Kills with a chef's weapon, over all runs.</summary>
    public int masterChefCounter;

    public void SavePlayerInfo()
    {
        CostumeLooks.SaveChoice(equippedCostume);
        Slot.SetInt(SavedMoneyKey, Money);
        SaveSoul();
        _ability.InputSaveData();
        SaveManager.Instance.Save();
    }

    /// <summary>Fits out a newly made hero from the slot.</summary>
    public void LoadSavedData()
    {
        // Basic weapons go on first, because the stored items below are equipped as they are
        // gained and would otherwise be replaced.
        for (var set = 0; set < WeaponSets; set++)
        {
            EquipBasicMainWeapon(set);
            EquipBasicOffWeapon(set);
        }
        EquipCostume(CostumeLooks.SavedChoice() ?? MyCostumesManager.Instance.GetCostume(0)!);
        Soul = Slot.GetInt(SavedSoulKey, 0);
        LoadTownGold();
        for (var i = 0; i < Slot.GetInt("DementionVaultItemCount", 0); i++)
            GetItem(SavedItem.ReadFromVault(Slot, i), popup: false, autoEquipment: true);
        GetItem(SavedItem.ReadPrayedFor(Slot), popup: false, autoEquipment: true);
        _ability.Load();
        UpdateActivatedWeapon();
    }

    public void SaveMasterChefCount()
    {
        Slot.SetInt(MasterChefKey, masterChefCounter);
        SaveManager.Instance.Save();
    }

    public void LoadMasterChefCount() => masterChefCounter = Slot.GetInt(MasterChefKey, 0);

    private void LoadTownGold()
    {
        // A value of zero or more replaces the saved gold once: with 300 here and 1200 saved, he
        // starts with 300. Writing NoLimit back stops the next load from repeating it.
        if (Slot.GetInt(LimitedMoneyKey, NoLimit) is >= 0 and var leftFromRun)
        {
            Slot.SetInt(SavedMoneyKey, leftFromRun);
            Slot.SetInt(LimitedMoneyKey, NoLimit);
        }
        SetMoney(Slot.GetInt(SavedMoneyKey, 0));
    }
}

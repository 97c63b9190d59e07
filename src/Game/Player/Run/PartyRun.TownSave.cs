namespace Undermaw;

// What the hero keeps from one run to the next.
public sealed partial class PartyRun
{
    /// <summary>Kills with a chef's weapon, over all runs.</summary>
    public int masterChefCounter;

    public void SavePlayerInfo()
    {
        CostumeLooks.SaveChoice(Hero.equippedCostume);
        Slot[HeroSaveKeys.SavedMoneyKey] = Money;
        SaveSoul();
        Hero._ability.InputSaveData();
        SaveManager.Save();
    }

    /// <summary>Gives a newly made hero his bare hands and a costume, with what the costume starts with.</summary>
    public void FitOut(MyCostumeData costume)
    {
        for (var set = 0; set < Player.WeaponSets; set++)
        {
            Hero.EquipBasicMainWeapon(set);
            Hero.EquipBasicOffWeapon(set);
        }
        Hero.EquipCostume(costume);
        Hero.UpdateActivatedWeapon();
    }

    /// <summary>Fits out a newly made hero from the slot.</summary>
    public void LoadSavedData()
    {
        FitOut(CostumeLooks.SavedChoice() ?? MyCostumesManager.Instance.GetCostume(0)!);
        Soul = Slot.GetValue(HeroSaveKeys.SavedSoulKey, 0);
        LoadTownGold();
        for (var i = 0; i < Slot.GetValue(HeroSaveKeys.VaultCountKey, 0); i++)
            GetItem(SavedItem.ReadFromVault(Slot, i), popup: false, autoEquipment: true);
        GetItem(SavedItem.ReadPrayedFor(Slot), popup: false, autoEquipment: true);
        Hero._ability.Load();
        Hero.UpdateActivatedWeapon();
    }

    public void SaveMasterChefCount()
    {
        Slot[HeroSaveKeys.MasterChefKey] = masterChefCounter;
        SaveManager.Save();
    }

    public void LoadMasterChefCount() => masterChefCounter = Slot.GetValue(HeroSaveKeys.MasterChefKey, 0);

    private void LoadTownGold()
    {
        if (Slot.GetValue(HeroSaveKeys.LimitedMoneyKey, NoLimit) is >= 0 and var leftFromRun)
        {
            Slot[HeroSaveKeys.SavedMoneyKey] = leftFromRun;
            Slot[HeroSaveKeys.LimitedMoneyKey] = NoLimit;
        }
        SetMoney(Slot.GetValue(HeroSaveKeys.SavedMoneyKey, 0));
    }
}

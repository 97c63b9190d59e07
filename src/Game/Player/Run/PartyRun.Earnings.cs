namespace Undermaw;

public sealed partial class PartyRun
{
    /// <summary>The gold that the town gets if the run under way is never finished.</summary>
    private const int NoLimit = -1;

    /// <summary>The share of the gold, in percent, that the end of a run takes away.</summary>
    public float goldPaneltyRatio = 50;

    /// <summary>The most gold that can be carried into town.</summary>
    public int maxGoldOnDie = 2000;

    public int additionalGoldOnDie;
    public int preventToBringGold;
    public int townSendGold;
    public int coinBonus;
    public float discountRatio;

    /// <summary>Raises the chance of a room's reward, in percent of that chance.</summary>
    public int fortune;

    public int resetTributeOnGameOver;
    public int killEnemyCount;
    public int killExp;

    public int Money { get; private set; }

    /// <summary>The gold as it was before the end of the run took its share.</summary>
    public int lastMoney { get; private set; }

    public int Soul { get; private set; }
    public int EXP { get; private set; }

    /// <summary>Gold stops at the most that it can count to, which only a tampered slot comes near.</summary>
    public void AddMoney(int m, bool openMessage)
    {
        SetMoney(AddUp(Money, m));
        if (openMessage && WorldUIManager.Exists)
            WorldUIManager.Instance.GainedGold(Hero._creature, m);
        if (CountsDescentGold)
            StageManager.Instance.acquiredGold = AddUp(StageManager.Instance.acquiredGold, m);
    }

    public bool HasMoney(int m) => Money >= m;

    /// <summary>
    /// Carries on the run of a hero made anew in another costume. The slot has its gold and its kills only as the last
    /// save wrote them, if the run has been saved at all, and the run's end counts the kills.
    /// </summary>
    public void CarryOn(PartyRun before)
    {
        SetMoney(before.Money);
        (killEnemyCount, killExp) = (before.killEnemyCount, before.killExp);
    }

    public bool UseMoney(int m)
    {
        if (!HasMoney(m))
            return false;
        SetMoney(Money - m);
        if (CountsDescentGold)
            StageManager.Instance.acquiredGold = Math.Max(0, StageManager.Instance.acquiredGold - m);
        return true;
    }

    private bool CountsDescentGold => StageManager.Exists && rules.CountsDescentGold(this);

    /// <summary>Takes the dungeon's share at the end of a run, and saves what is left.</summary>
    public void DropGold()
    {
        lastMoney = Money;
        var kept = Money - (int)(goldPaneltyRatio / 100 * Money);
        Money = preventToBringGold > 0 ? 0 : Maths.Clamp(kept, 0, AddUp(maxGoldOnDie, additionalGoldOnDie));
        Slot[HeroSaveKeys.LimitedMoneyKey] = NoLimit;
        SaveGold();
    }

    public void ResetGold()
    {
        SetMoney(0);
        townSendGold = 0;
        SaveGold();
    }

    public void GetSoul(int s) => Soul += s;

    public void UseSoul(int s)
    {
        Soul -= s;
        SaveSoul();
    }

    public void SaveSoul() => Slot[HeroSaveKeys.SavedSoulKey] = Soul;

    public void AddEXP(int e) => EXP += e;

    public bool UseEXP(int e)
    {
        if (EXP < e)
            return false;
        EXP -= e;
        return true;
    }

    public void OnKillEnemy(Creature deadCreature)
    {
        if (deadCreature.SceneObject.Tag == Tags.Prop || deadCreature.creatureType != Creature.CreatureType.NORMAL)
            return;
        killEnemyCount++;
        killExp += deadCreature.expAmount;
    }

    /// <summary>Stops counting kills, and enters them at the head of the run's activities.</summary>
    public void CalculateKillInfo()
    {
        foreach (var killer in Hero.allyCreatures.Append(Hero._creature))
            killer.onKillTargetDelegate -= OnKillEnemy;
        if (killEnemyCount == 0)
            return;
        var text = I.Convert(I._("UI_Activity_KillMonsters"), ":count:", $"{killEnemyCount}");
        ActivityManager.Instance.activities.Insert(0, new Activity(Activity.Type.KILL_MONSTER, text, killExp));
    }

    /// <summary>Gold and more gold, stopping at the most that gold can count to rather than turning negative.</summary>
    public static int AddUp(int gold, int more) => int.CreateSaturating((long)gold + more);

    private void SetMoney(int amount) => lastMoney = Money = amount;

    private void SaveGold()
    {
        Slot[HeroSaveKeys.TownSendGoldKey] = townSendGold;
        Slot[HeroSaveKeys.SavedMoneyKey] = Money;
        SaveManager.Save();
    }
}

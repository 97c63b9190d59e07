namespace Undermaw.Tests.Bosses;

/// <summary>
/// The Demonic Bishop's own rules: the minions each attack may call, the heal-back that they cut short, the curse marks
/// of his later lives, and what his last fall writes into the slot.
/// </summary>
public sealed class DemonicBishopTests : IDisposable
{
    private const int ZedoraRobe = 17;
    private const int Needles = 0;
    private const int Charge = 2;
    private const int Tri = 3;
    private const int MarkMinion = 99;

    private static readonly BossLair Lair = BossLair.Of("DemonicBishop");

    private readonly TestGame game = Lair.Start(reach: WearZedora);

    public void Dispose() => game.Dispose();

    /// <summary>Zedora's robe, worn from the town, opens the hidden floor under her sanctum.</summary>
    internal static void WearZedora(SaveData slot)
    {
        slot[HeroSaveKeys.IsWideCostumeIdKey] = true;
        slot[HeroSaveKeys.WideCostumeIdKey] = (ulong)ZedoraRobe;
    }

    [Fact]
    public void EachAttackCallsOneMinionOfItsKindInTheFirstLifeTwoLaterAndShamansOnlyIntoFreeSlots()
    {
        var boss = BeginFight();

        boss.SummonMinion(Charge);
        boss.SummonMinion(Charge);
        boss.SummonMinion(Needles);
        Assert.Equal((1, 1), (boss.egoSwordCount, boss.assassinCount));
        Assert.Equal(2, boss.enemyList.Count);

        boss.phases!.Advance();
        boss.SummonMinion(Charge);
        Assert.Equal(2, boss.egoSwordCount);
        Assert.Equal(3, boss.enemyList.Distinct().Count());
        Assert.Equal(3, Scene.FindAll<DemonicBishop_MinionMark>().Length);

        // Felling one frees its counter, and no other.
        var sword = boss.enemyList[0];
        sword.Hit(game.Hero._creature, 10_000);
        Assert.Equal((1, 1), (boss.egoSwordCount, boss.assassinCount));

        // With both slots held by something else, no shaman comes even under the limit.
        boss.shamanObject[0] = boss.shamanObject[1] = new SceneObject("Holder");
        boss.SummonMinion(Tri);
        Assert.Equal(0, boss.shamanCount);

        // The mark minion stands alone.
        boss.SummonMinion(MarkMinion);
        boss.SummonMinion(MarkMinion);
        Assert.Equal(1, boss.markMinionCount);
    }

    [Fact]
    public void HisFirstFallHealsHimBackLessWhatHisMinionsCostAndHisRoomIsNoLongerCleared()
    {
        var boss = BeginFight();
        var status = boss._creature.status;
        boss._creature.Hit(game.Hero._creature, 10_000_000);
        game.WaitUntil(() => boss.onRecoveryHp, seconds: 6);
        Assert.True(game.Room.IsBossClearedRoom);

        // Each recovery minion felled in time costs a fortieth of his health.
        game.WaitUntil(() => boss.enemyList.Count > 0, seconds: 5);
        var before = status.hp;
        boss.enemyList[0].Hit(game.Hero._creature, 10_000);
        Assert.InRange(before - status.hp, 0.02f * status.GetMAXHP(), 0.03f * status.GetMAXHP());

        game.WaitUntil(() => boss.isReadyForBattle, seconds: 20);
        Assert.Equal(2, boss.CurrentPhase);
        Assert.True(status.hp < status.GetMAXHP());
        Assert.False(game.Room.IsBossClearedRoom);
        Assert.Empty(boss.enemyList);
        Assert.Equal(1.2f, boss.patternDelayTime);
    }

    [Fact]
    public void MarksCountEverySixteenthOnceAHitAndFourHealHimByHalfInHisSecondLife()
    {
        var boss = BeginFight();
        var creature = boss._creature;
        var most = creature.status.GetMAXHP();
        boss.canPattern = false;

        // None in the first life.
        Strike(creature, 0.3f * most);
        Assert.Empty(boss.marks);

        creature.Hit(game.Hero._creature, 10_000_000);
        game.WaitUntil(() => boss.isReadyForBattle && boss.CurrentPhase == 2, seconds: 30);
        game.WaitUntil(() => !creature.IsInvincible() && !creature.isReviving, seconds: 6);
        boss.canPattern = false;
        boss.StopAllPattern();

        // A hit of three tenths makes one mark, and the reference follows the health.
        Strike(creature, 0.3f * most);
        Assert.Single(boss.marks);
        Assert.Equal(creature.status.hp, boss.markCheckHp);

        // Within the lockout a hit moves the reference and makes nothing.
        Strike(creature, 0.1f * most);
        Assert.Single(boss.marks);
        Assert.Equal(creature.status.hp, boss.markCheckHp);

        // Felling a minion lifts the oldest mark.
        boss.SummonMinion(Charge);
        boss.enemyList[^1].Hit(game.Hero._creature, 10_000);
        Assert.Empty(boss.marks);

        var health = creature.status.hp;
        for (var n = 0; n < 4; n++)
            boss.mark_Create();
        Assert.True(boss.IsMarkActivated && !boss.isReadyForBattle && creature.IsInvincible());
        game.WaitUntil(() => !boss.IsMarkActivated, seconds: 10);
        Assert.Equal(MathF.Min(most, health + most / 2), creature.status.hp, 0.01f);
        Assert.Equal(most / 2, boss.markCheckHp);
        Assert.Empty(boss.marks);
        Assert.True(boss.isReadyForBattle && !creature.IsInvincible());
    }

    public static TheoryData<HardModeData.Clear?, int, bool, bool> Records =>
        new()
        {
            // No difficulty at all: the costume's keys are written, and nothing that names a difficulty.
            { null, 0, false, true },
            { HardModeData.Clear.DefeatRadarive, 5, true, true },
            { HardModeData.Clear.DefeatZevoze, 6, false, false },
        };

    [Theory]
    [MemberData(nameof(Records))]
    public void TheClearRecordNamesTheCostumeAndCountsOnlyADifficultyThatHisDeathClears(
        HardModeData.Clear? clear,
        int foodsEaten,
        bool countsTheDifficulty,
        bool dieting
    )
    {
        var boss = (Boss_DemonicBishop)Lair.Enter(game);
        const int Id = 3;
        game.Manager.currentHardMode = clear is { } rule ? new HardModeInstance { id = Id, clear = rule } : null;
        for (var n = 0; n < foodsEaten; n++)
            game.Hero.run.ateFoods.Add(new MyFood(new MyFoodData()));
        var slot = game.Slot;

        boss.WriteClearRecord(slot);

        Assert.True(slot.GetValue("Costume_IsCleared_" + ZedoraRobe, false));
        Assert.Equal(countsTheDifficulty ? 1 : 0, slot.GetValue($"Difficulty_{Id}_ClearedCount", 0));
        Assert.Equal(countsTheDifficulty, slot.GetValue($"Difficulty_{Id}_Costume_{ZedoraRobe}_Cleared", false));
        Assert.Equal(clear != null, slot.GetValue($"Zivuza_{Id}_Costume_{ZedoraRobe}_Cleared", false));
        Assert.Equal(dieting, slot.GetValue("Achievement_Dieting", false));
    }

    private Boss_DemonicBishop BeginFight()
    {
        var boss = (Boss_DemonicBishop)Lair.Enter(game);
        game.Hero._creature.absoluteInvincible++;
        BossLair.WalkIn(game, boss);
        return boss;
    }

    /// <summary>One blow, past his damage limit, as a crowd of blows over a while would land.</summary>
    private void Strike(Creature creature, float damage)
    {
        creature.isUseDamageLimit = false;
        creature.Hit(game.Hero._creature, damage);
    }
}

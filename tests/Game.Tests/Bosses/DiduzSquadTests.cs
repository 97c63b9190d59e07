using Undermaw.Workbench;

namespace Undermaw.Tests.Bosses;

/// <summary>Each squad of the lizard king's hide, in each of his halls, against a hero who holds nothing but his sword.</summary>
public sealed class DiduzSquadTests
{
    private const float Patience = 150;
    private const string StartingSword = "Items/Weapons/Melee/Shortsword";

    public static TheoryData<int, int> HallsAndSquads()
    {
        var data = new TheoryData<int, int>();
        foreach (var lair in BossLair.All().Where(lair => lair.Boss == "Diduz"))
        {
            foreach (var squad in new[] { 0, 1 })
                data.Add(lair.Floor, squad);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(HallsAndSquads))]
    public void AHeroWithOnlyHisSwordEndsTheHide(int floor, int squad)
    {
        // The darts and the seer of a squad stood on the hall's high ledges, which no jump reaches, and the king
        // waited for them for ever.
        var lair = BossLair.On(floor, "Diduz");
        using var game = lair.Start();
        var boss = (Boss_Diduz)lair.Enter(game);
        KeepOnlyTheSword(game.Hero);
        var hall = boss.environment!;
        hall.summonTimeEnemyzones = [hall.summonTimeEnemyzones[squad]];
        BossLair.WalkIn(game, boss);
        var health = boss._creature.status;
        health.hp = health.GetMAXHP() * 0.6f;
        boss._creature.Hit(game.Hero._creature, health.GetMAXHP() * 0.4f);
        game.WaitUntil(() => boss.isSummonTime, seconds: 30);
        var squadZone = hall.summonTimeEnemyzones[0];
        game.WaitUntil(() => squadZone.spawnedEnemies.Count > 0 && squadZone.spawnedEnemies.TrueForAll(IsStanding), 10);
        HeroReach.AssertBeside(game, squadZone.spawnedEnemies.Select(foe => (foe.Name, foe.Position)));
        var bot = new Bot(game.Play) { IsUnhurt = true };
        var start = bot.Tally.Seconds;

        bot.PlayUntil(() => !boss.isHidePattern || bot.Tally.Seconds - start > Patience);

        Assert.False(
            boss.isHidePattern,
            $"still awaited: {string.Join(", ", Sight.Foes.Select(foe => $"{foe.SceneObject.Name} at {foe.Position - game.Room.SceneObject.Position}"))}"
        );
    }

    private static bool IsStanding(SceneObject foe) =>
        foe.IsActive && foe.Get<CharacterController2D>() is { IsGrounded: true };

    /// <summary>The starting sword in the first set, and all else put away in the bag.</summary>
    private static void KeepOnlyTheSword(Player hero)
    {
        Assert.Equal(Resources.Load<MyWeaponData>(StartingSword), hero.mainHands[0]?.connectedData);
        EquipmentSlot[] others = [EquipmentSlot.OFFWEAPON1, EquipmentSlot.MAINWEAPON2, EquipmentSlot.OFFWEAPON2];
        foreach (var slot in others)
            hero.run.UnequipItem(slot, ignoreBattleState: true, ignoreLockEquipment: true);
        Assert.All(others, slot => Assert.False(hero.run.ItemIn(slot)?.itemCode > 0));
    }
}

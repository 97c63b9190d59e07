namespace Undermaw.Tests.Town;

public sealed class RescueTests
{
    [Fact]
    public void ACaptivesShoutStunsTheEnemiesNearAfterSoManySecondsOfBattleCountedAcrossBattles()
    {
        using var arena = new Enemies.Arena();
        arena.Game.Spawn<NPC_Cooperation_StunMan>("Town/Captives/Vezeriduz", 1);
        var near = arena.Summon("SkeletonSword", 4);
        var far = arena.Summon("SkeletonSword", -12);
        var hero = arena.Hero;

        arena.Game.Wait(12);
        hero.BeginBattle();
        arena.Game.Wait(5);
        hero.EndBattle();
        arena.Game.Wait(10);
        Assert.False(IsStunned(near));

        hero.BeginBattle();
        arena.Game.Wait(4.2f);

        Assert.Equal((true, false), (IsStunned(near), IsStunned(far)));
    }

    private static bool IsStunned(Creature enemy) => enemy.conditions.OfType<CreatureCondition_Stun>().Any();
}

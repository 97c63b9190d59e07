/*
 * Spawns captives in an arena and checks how they affect others: one stuns nearby enemies once
 * enough battle time has passed, the other makes a hero who stands too close step back before the
 * talk.
 */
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
        // Only 5 seconds of battle have passed here, though 27 seconds have gone by in all, so
        // idle time must not count. The next 4.2 seconds bring battle time to 9.2, which is
        // enough.
        Assert.False(IsStunned(near));

        hero.BeginBattle();
        arena.Game.Wait(4.2f);

        Assert.Equal((true, false), (IsStunned(near), IsStunned(far)));
    }

    [Theory]
    [InlineData(0.2f, -1)]
    [InlineData(-0.3f, 1)]
    public void AHeroWhoWalksRightUpToACaptiveStepsBackToTalkAndSheTurnsToHim(float offset, int facing)
    {
        using var arena = new Enemies.Arena();
        var captive = arena.Game.Spawn<NPC_Rescuable>("Town/Captives/Merchant", offset);
        captive.Initialize(MyNPCManager.Instance.GetNPC(2)!);
        var hero = arena.Game.Hero;

        captive.Interactive(hero.SceneObject);

        Assert.True(arena.Game.UI.npcDialogue.IsOpened());
        // The hundredth allows for float rounding when the hero is set back to exactly the talking
        // distance.
        Assert.True(MathF.Abs(hero.Position.X - captive.Position.X) >= TalkingSpace.Distance - 0.01f);
        Assert.Equal(facing, captive.GetDirection());
    }

    private static bool IsStunned(Creature enemy) => enemy.conditions.OfType<CreatureCondition_Stun>().Any();
}

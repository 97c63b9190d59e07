/*
 * Checks how a gargoyle's plinth and statue fall and break together, and how imps and wyverns aim,
 * dive and recover. Each test summons one demon into a fresh arena, waits for the moment in
 * question and then compares positions over a short stretch of game time. Starting points must be
 * noted before that stretch, as demon, hero and bullet may all move in it.
 */
namespace Undermaw.Tests.Enemies;

/// <summary>The rules of the lava's demons that the sweep cannot see.</summary>
public sealed class LavaDemonTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void AGargoyleDroppedOntoTheFloorKeepsItsStatueAboveTheFloorAndBreaksWithIt()
    {
        var plinth = arena.Summon("Gargoyle", 3);
        // Noted before the plinth is lifted by 3, as the height to which it must fall back.
        var floor = plinth.Position.Y;
        plinth.Position += new Vector2(0, 3);
        var statue = plinth.SceneObject.GetInChildren<EnemyAI_Gargoyle>()!.Creature;

        arena.Game.Wait(2);
        Assert.InRange(plinth.Position.Y, floor - 0.05f, floor + 0.05f);
        Assert.True(statue.Position.Y >= floor - 0.05f, $"the statue sank to {statue.Position.Y}, under {floor}");

        // Only the statue is struck; the plinth has to die because its statue does.
        arena.Strike(statue, 10_000);
        arena.Game.Wait(1);
        Assert.True(plinth.isDie);
    }

    [Fact]
    public void AnImpsTearFliesAtTheHeroAndNotStraightUp()
    {
        var imp = arena.Summon("LittleDemon", 5);
        imp.Get<EnemyAI_Basic>()!.SetTarget(arena.Hero);
        Bullet? tear = null;
        arena.WaitUntil(() => (tear = Arena.BulletsOf(imp).FirstOrDefault()) != null, "a tear");
        var (from, hero) = (tear!.Position, arena.Hero.Position);

        arena.Game.Wait(0.2f);
        var course = tear.Position - from;
        // The product is positive only if the tear went to the hero's side: a course of -1 towards
        // a hero at -5 gives 5. A tear that rose straight up gives 0 and fails.
        Assert.True(course.X * (hero.X - from.X) > 0, $"the tear went {course}, from {from} to a hero at {hero}");
        Assert.True(MathF.Abs(course.Y) < MathF.Abs(course.X), $"the tear went {course}, steeply");
    }

    [Fact]
    public void AWyvernWhoseHeroFallsMidDiveClimbsBackAndStopsFlapping()
    {
        var wyvern = arena.Summon("Wyvern", 3).Require<EnemyAI_Wyvern>();
        arena.WaitUntil(() => wyvern.isFalling, "a dive");

        // The hero has to die while the wyvern is falling, so that the dive loses its target
        // halfway.
        arena.Hero.Die();
        arena.Game.Wait(3);

        Assert.False(wyvern.isAttacking, "the wyvern hung in its dive");
        Assert.False(wyvern.Animator.GetBool("IsDownAttacking"), "its swoop went on flapping");
        Assert.Equal(wyvern.firstY, wyvern.Position.Y, 0.01f);
    }

    [Fact]
    public void AWyvernsEmberHangsColdAndThenMakesForTheHero()
    {
        var wyvern = arena.Summon("Wyvern", 3);
        Bullet? ember = null;
        arena.WaitUntil(() => (ember = Arena.BulletsOf(wyvern).FirstOrDefault()) != null, "an ember");
        var shedAt = ember!.Position;

        arena.Game.Wait(1.5f);
        Assert.False(ember.IsActivated, "the ember burnt as soon as it was shed");
        Assert.Equal(shedAt, ember.Position);

        // The ember must still be cold at 1.5 seconds and be burning by 2.2.
        arena.Game.Wait(0.7f);
        Assert.True(ember.IsActivated, "the ember never kindled");
        var (from, hero) = (ember.Position, arena.Hero.Position);
        arena.Game.Wait(0.3f);
        var course = ember.Position - from;
        // Above zero means less than a right angle off the line to the hero, so the ember need
        // only make for him, not hit him.
        Assert.True(Vector2.Dot(course, hero - from) > 0, $"the ember went {course}, from {from} to a hero at {hero}");
    }
}

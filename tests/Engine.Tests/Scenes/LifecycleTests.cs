/*
 * Checks when the engine runs callbacks, waits, scene loads and destruction, and how positions
 * pass through a tree of objects. Most lifecycle tests build objects, call Step to run a frame,
 * and compare the line that the Diarist components wrote. Calls such as Destroy and Scene.Load
 * take effect during that step, so several tests assert once before it and once after. The last
 * two tests need no frame, because positions are worked out as they are asked for.
 */
namespace Undermaw.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void AFrameRunsItsStagesInOrder()
    {
        var a = new SceneObject("a").Add<Diarist>();
        new SceneObject("early").Add<EarlyDiarist>();
        // Both objects are active, so Created and Enabled were noted as the components were added.
        // This drops them.
        Diarist.Read();
        // The waits are registered in another order than they finish in, so the expected line can
        // only come from the stages of the frame.
        a.Run(Note(Wait.EndOfFrame, "endOfFrame"));
        a.Run(Note(Wait.Frame, "sequence"));
        a.Run(Note(Wait.PhysicsStep, "physics"));
        a.After(0, () => Diarist.Note("call"));
        Tween.Value(a.SceneObject, 0, 1, 0, Ease.Linear, _ => Diarist.Note("tween"));
        // Destroyed before the frame starts, yet a still gets all its ticks: Disabled and
        // Destroyed come at the very end.
        a.SceneObject.Destroy();

        Step();

        Assert.Equal(
            "early.Started a.Started early.FixedTick a.FixedTick physics early.Tick a.Tick call sequence tween "
                + "early.LateTick a.LateTick endOfFrame a.Disabled a.Destroyed",
            Diarist.Read()
        );
    }

    [Fact]
    public void CreationWaitsForAnActiveParentAndWhatNeverRanIsNeverToldOfItsEnd()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        // Destroyed while its parent is inactive, so it gets neither Created nor, later,
        // Destroyed.
        new SceneObject("never", parent).Add<Diarist>().SceneObject.Destroy();
        new SceneObject("a", parent).Add<Diarist>();
        Step();
        Assert.Equal("", Diarist.Read());

        parent.SetActive(true);
        // Switching off and on again before the first frame repeats Enabled but not Created, and
        // Started still waits for the step.
        parent.SetActive(false);
        parent.SetActive(true);
        // With time stopped no physics step falls due, so FixedTick is missing from the expected
        // line while Tick and LateTick still run.
        Clock.Scale = 0;
        Step();

        Assert.Equal("a.Created a.Enabled a.Disabled a.Enabled a.Started a.Tick a.LateTick", Diarist.Read());
    }

    [Fact]
    public void TheRevisionMovesWithEveryChangeThatASearchOfTheSceneWouldSee()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var other = new SceneObject("other", parent);
        (string, Action, bool)[] changes =
        [
            ("a component added", () => child.Add<Diarist>(), true),
            ("switched off", () => child.SetActive(false), true),
            ("switched off again", () => child.SetActive(false), false),
            ("switched on", () => child.SetActive(true), true),
            ("an ancestor switched off", () => parent.SetActive(false), true),
            ("an ancestor switched on", () => parent.SetActive(true), true),
            ("moved among its siblings", () => child.MoveToLastSibling(), true),
            ("made a root", () => other.SetParent(null), true),
            ("moved nowhere", () => other.SetParent(null), false),
            ("a new object", () => _ = new SceneObject("new", child), true),
            ("a component taken off", () => child.Get<Diarist>()!.DestroyComponent(), true),
            ("an object destroyed", () => other.Destroy(), true),
        ];
        // The rows run in order on one tree and build on each other: "moved nowhere" changes
        // nothing only because the row before it already made that object a root.
        foreach (var (change, make, isSeen) in changes)
        {
            var before = Scene.Revision;
            make();
            // Destruction is carried out in a frame. The step also makes the false rows prove that
            // a frame alone leaves the revision as it was.
            Step();
            Assert.True(isSeen == (Scene.Revision != before), change);
        }
    }

    [Fact]
    public void ADestroyedObjectEqualsNullButStillWorksAsAKey()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent).Add<Diarist>();
        var rescued = new SceneObject("rescued", parent);
        var keys = new HashSet<Component> { child };

        parent.Destroy();
        // Destroy has only marked the parent so far, so a child that leaves before the step
        // survives.
        rescued.SetParent(null);
        Assert.True(child != null);
        Step();

        Assert.True(parent == null && child == null && child.IsGone());
        Assert.True(rescued != null);
        // The key went in while the object lived, so its hash code must stay the same after
        // destruction for the set to find it.
        Assert.Contains(child!, keys);
        Assert.Equal("child", child!.SceneObject.Name);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        new SceneObject("bad", new SceneObject("room")).Add<Thrower>();
        new SceneObject("a").Add<Diarist>();

        Step();

        Assert.Contains("room/bad", Assert.Single(Errors.Take()).Message);
        Assert.Contains("a.Tick", Diarist.Read());
    }

    [Fact]
    public void ASceneLoadWaitsForTheFrameAndSparesWhatIsMarkedEvenUnderADoomedParent()
    {
        var town = SceneObject.CreateTemplate("Town");
        new SceneObject("well", town).Add<Diarist>();
        Scene.Source = _ => town;
        var platform = new SceneObject("platform") { Position = new(3, 4) };
        var hero = new SceneObject("hero", platform);
        hero.KeepAcrossScenes();
        Scene.Loaded += Diarist.Note;

        Scene.Load("Town");
        Assert.Equal("", Diarist.Read());
        Step();

        // Loaded is raised after the new objects are created and enabled. Started is absent, so it
        // does not run in the frame of the load.
        Assert.Equal("well.Created well.Enabled Town", Diarist.Read());
        // The template's children become roots, not the template itself, and the kept hero leaves
        // its doomed platform and becomes a root where it stood.
        Assert.Equal(["hero", "well"], Scene.Roots.Select(root => root.Name));
        Assert.Equal(new Vector2(3, 4), hero.Position);
    }

    [Fact]
    public void FacingLeftMirrorsChildrenAndTheirTurns()
    {
        var hero = new SceneObject("hero") { Position = new(10, 0) };
        var hand = new SceneObject("hand", hero) { LocalPosition = new(1, 0), LocalRotation = 90 };
        var tip = new SceneObject("tip", hand) { LocalPosition = new(2, 0) };
        // The hand is at (11, 0), and its quarter turn takes (2, 0) to (0, 2), which gives (11,
        // 2).
        Assert.Equal(new Vector2(11, 2), tip.Position);

        hero.LocalScale = new(-1, 1);
        // Mirroring moves the hand to (9, 0) and reverses its turn, so 90 becomes -90, given as
        // 270.
        Assert.Equal((new Vector2(9, 2), 270), (tip.Position, tip.Rotation));

        tip.SetParent(null);
        Assert.Equal((new Vector2(9, 2), 270, new Vector2(-1, 1)), (tip.Position, tip.Rotation, tip.LocalScale));

        hero.LocalScale = Vector2.Zero;
        // A scale of zero puts every child on its parent, so no local position can reach (5, 5).
        // The hand must stay at the hero's position.
        hand.Position = new(5, 5);
        Assert.Equal(hero.Position, hand.Position);
    }

    [Fact]
    public void AFlyingRootKeepsItsTurnAndScaleAndForgetsAParentItLeft()
    {
        var shot = new SceneObject("shot") { LocalRotation = 90, LocalScale = new(2, 2) };
        // (0, 1) is scaled to (0, 2) and then turned by 90 degrees to (-2, 0).
        Assert.Equal(new Vector2(-2, 0), shot.TransformPoint(Vector2.UnitY));

        shot.LocalPosition = new(3, 0);
        Assert.Equal(new Vector2(1, 0), shot.TransformPoint(Vector2.UnitY));
        shot.LocalRotation = 0;
        shot.LocalPosition = new(4, 0);
        Assert.Equal((new Vector2(4, 2), 0f), (shot.TransformPoint(Vector2.UnitY), shot.Rotation));

        // Its own turn is now a half turn, which it keeps as it leaves without keeping the mount's.
        var mount = new SceneObject("mount") { Position = new(10, 0), LocalRotation = 180 };
        shot.SetParent(mount);
        // Joining the mount kept the world turn of 0, which under a mount turned by 180 makes a
        // local turn of 180. Leaving without the world pose keeps that local turn, so (0, 2)
        // becomes (0, -2) and ends at (1, -1).
        shot.SetParent(null, keepWorldPose: false);
        shot.LocalPosition = new(1, 1);
        Assert.Equal((new Vector2(1, -1), 180f), (shot.TransformPoint(Vector2.UnitY), shot.Rotation));
    }

    private static IEnumerable<Wait> Note(Wait wait, string line)
    {
        yield return wait;
        // Runs when the wait is over, so the place of the line in the diary shows the stage that
        // resumed the sequence.
        Diarist.Note(line);
    }

    /// <summary>
    /// Added after a in the test but noted before it, which shows that lower priorities run first.
    /// </summary>
    [TickPriority(-1)]
    private sealed class EarlyDiarist : Diarist;

    private sealed class Thrower : Component
    {
        protected override void Tick() => throw new InvalidOperationException();
    }
}

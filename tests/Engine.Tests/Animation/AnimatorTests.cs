/*
 * Drives an Animator through fixed steps of a sixtieth of a second and checks its state, the
 * events it fires and the values it keys; one test does the same for Tween. Animate builds a body
 * with a Hand to key and a Listener to call, then adds an Animator parsed from YAML. Events and
 * tween callbacks both write to heard, which the tests compare in order.
 */
namespace Undermaw.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Idle and Run are the rests between which Speed chooses; the other clips start from a trigger
    /// or a flag. Swing lasts 30 steps, with its hit at 0.25 seconds and the hand switched off from
    /// 0.4.
    /// </summary>
    private const string Fighter = """
        Idle: {length: 1, loop: true}
        Run: {length: 1, loop: true, while: Speed>0}
        Swing:
          length: 0.5
          on: Attack
          then: Idle
          events: {0: Note begin, 50%: Note hit, end: Note end}
          tracks: {Hand:rotation: {0: 0, end: 90}, Hand:active: {0: true, 80%: false}}
        Stun: {length: 1, on: Stunned, until: "!Stunned"}
        Die: {length: 0.1, on: Die, final: true, destroyAtEnd: true}
        """;

    private readonly List<string> heard = [];

    [Fact]
    public void ATriggerActsInItsStepAndTheClipReturnsToWhicheverRestHolds()
    {
        var animator = Animate(Fighter);
        animator.SetTrigger("Attack");
        Step();
        Assert.Equal(["begin"], heard);

        animator.SetFloat("Speed", 2);
        // The first step enters the swing at time 0, so these 29 bring it to 0.483 seconds, one
        // step short of its end.
        Step(29);
        Assert.Equal(["begin", "hit"], heard);
        Step();
        Assert.Equal(("end", "Run"), (heard[^1], animator.State));
    }

    [Fact]
    public void ACutClipFiresNothingMoreAndPutsBackWhatItKeyed()
    {
        var animator = Animate(Fighter);
        var hand = animator.SceneObject.FindChild("Hand")!;
        animator.SetTrigger("Attack");
        // 25 steps after entry the swing is at 0.417 of its 0.5 seconds, or 83%: the hand has
        // turned 75 of 90 degrees and is past the 80% key that hides it.
        Step(26);
        Assert.Equal(75, hand.LocalRotation, 0.01);
        Assert.False(hand.IsActive);

        animator.SetBool("Stunned", true);
        Step(90);
        Assert.Equal(("Stun", 0, true), (animator.State, hand.LocalRotation, hand.IsActive));
        Assert.Equal(["begin", "hit"], heard);

        animator.SetTrigger("Die");
        // One step enters the clip and six play its 0.1 seconds, after which the animator is
        // destroyed and compares equal to null.
        Step(7);
        Assert.True(animator == null);
    }

    [Theory]
    [InlineData(1, "a b c a b c a")]
    [InlineData(-1, "c b a c b a c")]
    public void ALongStepSkipsNoEventOfAnyLap(int speed, string expected)
    {
        var animator = Animate(
            "Spin: {length: 1, loop: true, speedParameter: Speed, events: {0: Note a, 50%: Note b, end: Note c}}"
        );
        animator.SetFloat("Speed", speed);
        animator.Advance(0);
        // 2.2 laps in one step cross two seams. At each seam both the event at the end and the one
        // at the start fire, so forwards c is followed by a, and backwards a by c.
        animator.Advance(2.2f);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void ReactivationStartsOverButKeepsATriggerSetMeanwhile()
    {
        var animator = Animate(Fighter);
        animator.SetBool("Stunned", true);
        Step();

        animator.SceneObject.SetActive(false);
        // Set while the object is inactive, the trigger must outlive the restart that reactivation
        // brings and still start the swing.
        animator.SetTrigger("Attack");
        animator.SceneObject.SetActive(true);
        Step(2);

        Assert.Equal("Swing", animator.State);
    }

    [Fact]
    public void AStateEnteredByHandIsWeighedAtOnceThoughNoValueChanged()
    {
        var animator = Animate(Fighter);
        Step(3);

        // At rest nothing is due, and the values stay as they were; the stun's own way out holds at once.
        animator.Play("Stun");
        Step();
        Assert.Equal("Idle", animator.State);

        animator.SetFloat("Speed", 1);
        // The speed is back at 0 before the next step, so the passing 1 must not start a run.
        animator.SetFloat("Speed", 0);
        Step();
        Assert.Equal("Idle", animator.State);
        animator.SetFloat("Speed", 1);
        Step();
        Assert.Equal("Run", animator.State);
    }

    [Fact]
    public void AHandleSetsItsParameterAsTheNameDoesThroughARestart()
    {
        var animator = Animate(Fighter);
        var speed = animator.HandleOf("Speed");
        animator.SetFloat(speed, 2);
        Step();
        Assert.Equal(("Run", 2f), (animator.State, animator.GetFloat("Speed")));

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Step();
        Assert.Equal(("Idle", 0f), (animator.State, animator.GetFloat("Speed")));
        // The restart put the speed back to 0, yet the handle taken before it must still reach the
        // same parameter.
        animator.SetFloat(speed, 1);
        Step();
        Assert.Equal("Run", animator.State);
    }

    [Fact]
    public void ATweenLandsExactlyAndANamesakeReplacesIt()
    {
        var box = new SceneObject("box");
        Tween.Move(box, new(100, 0), 0.1f).Named("slide").Then(() => heard.Add("first"));
        Tween.Move(box, new(3, 7), 0.2f, Ease.OutBack).Named("slide").Then(() => heard.Add("second"));
        // Twelve steps are the second tween's 0.2 seconds. Its ease overshoots on the way, so the
        // exact position shows that it ends on the target, and the first tween's callback must
        // never run.
        Step(12);
        Assert.Equal(new Vector2(3, 7), box.Position);
        Assert.Equal(["second"], heard);
    }

    private Animator Animate(string states)
    {
        var body = new SceneObject("body");
        _ = new SceneObject("Hand", body);
        body.Add(new Listener { Heard = heard });
        return body.Add(new Animator { States = ContentNode.Parse(states).As<AnimatorController>() });
    }

    private sealed class Listener : Component
    {
        public required List<string> Heard { get; init; }

        /// <summary>
        /// Clip events reach this by its name, as in "Note hit", where the second word becomes the
        /// argument. Renaming it means changing the clips as well.
        /// </summary>
        private void Note(string word) => Heard.Add(word);
    }
}

/*
 * Plays a wandering object for 300 steps with recorded input and compares its trail of positions
 * with that of a replay. Input moves the object and the game's random numbers time and size its
 * hops, so the trail depends on both recording and seed, and changing either must change it.
 */
namespace Undermaw.Engine.Tests;

public sealed class ReplayTests : EngineTest
{
    private const int Steps = 300;

    [Fact]
    public void ASeedAndARecordingGiveTheSameStateTwice()
    {
        // Separate from the game's own generator, so choosing controls draws nothing from the
        // seeded sequence under test.
        var hands = new Random(5);
        InputControl[] controls = [Key.A, Key.D, Key.Space, PadControl.A, PadControl.LeftStickY];
        GameLoop.Start(seed: 7);
        var recording = Input.Record();
        var live = Play(() => FakeInput.Hold(controls[hands.Next(controls.Length)], hands.Next(2)));

        Assert.Equal(live, Replay(recording, seed: 7));
        Assert.NotEqual(live, Replay(recording, seed: 8));
        Assert.NotEqual(live, Replay(new InputRecording(), seed: 7));
    }

    private static List<Vector2> Replay(InputRecording recording, int seed)
    {
        GameLoop.Start(seed);
        Input.Replay(recording);
        return Play(() => { });
    }

    private static List<Vector2> Play(Action beforeEachStep)
    {
        var wanderer = new SceneObject("Wanderer").Add<Wanderer>();
        var trail = new List<Vector2>();
        for (var step = 0; step < Steps; step++)
        {
            beforeEachStep();
            Step();
            trail.Add(wanderer.Position);
        }
        return trail;
    }

    private sealed class Wanderer : Component
    {
        protected override void Tick()
        {
            SceneObject.Position += Input.First.Axes("Horizontal", "Vertical") * Clock.Delta;
            // The delay is drawn at once and the height when it runs out, so a press that came a
            // step late could also change the order of later draws.
            if (Input.First.Pressed("Jump"))
                After(Rng.Range(0f, 1f), () => SceneObject.Position += Vector2.Up * Rng.Range(0f, 1f));
        }
    }
}

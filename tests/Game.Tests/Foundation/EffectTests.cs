/*
 * Runs small scenes step by step to check a sound trigger, pooled summoning circles, a particle
 * effect that removes itself, and pieces that hold their angle and mirroring. The sound tests
 * count the sources playing a clip, so they rest on the sound manager that is spawned before each
 * test.
 */
namespace Undermaw.Tests;

public sealed class EffectTests : FoundationTest
{
    /// <summary>
    /// The base constructor has already started an empty game, so the manager joins that fresh
    /// scene.
    /// </summary>
    public EffectTests() => Scene.Spawn(Resources.Load<SoundManager>("Managers/SoundManager"));

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ASoundTriggerSoundsForWhoeverWalksInAndAgainOnlyIfNotOnce(bool once, int times)
    {
        var clip = Resources.Load<AudioClip>("Sound/Town/Well");
        var trigger = new SceneObject("Well") { Layer = GameLayers.Sensor };
        trigger.Add(new BoxCollider { IsTrigger = true });
        trigger.Add(new SoundTrigger { soundClip = clip, once = once });
        var walker = new SceneObject("Walker") { Layer = GameLayers.Player, Position = new(5, 0) };
        walker.Add(new BoxCollider { IsTrigger = true });

        // From 5 the walker goes in at 0, out at 5 and in again at 0.2; the last move to 0 stays
        // inside and is no new entry. That makes two entries, of which a trigger with once set
        // sounds the first.
        foreach (var x in new[] { 0, 5, 0.2f, 0 })
        {
            walker.Position = new(x, 0);
            Step(2);
        }

        Assert.Equal(times, Sounding(clip));
    }

    [Fact]
    public void APooledSummoningCircleHumsEachTimeItIsLentAndNeverInThePool()
    {
        var pool = Scene.Spawn(Resources.Load<FxPool>("Managers/EffectPool"));
        var hum = Resources.Load<AudioClip>("Sound/Creatures/Summon");
        Step();
        Assert.Equal(0, Sounding(hum));

        pool.CreateSummonFx(Vector2.Zero);
        Step();
        pool.CreateSummonFx(Vector2.One);

        Assert.Equal(2, Sounding(hum));
    }

    [Fact]
    public void AParticleEffectGoesWithItsLastSpeck()
    {
        var puff = new SceneObject("Puff");
        puff.Add(new ParticleSystem { burst = 6, lifetime = new(0.5f, 0.5f) });
        puff.Add<ParticleUtility>();

        // This is 0.4 seconds, short of the specks' 0.5; the next fifth of a second passes it.
        // Multiplying before dividing keeps the whole-number division from giving zero.
        Step(Clock.StepsPerSecond * 2 / 5);
        Assert.True(puff != null);
        Step(Clock.StepsPerSecond / 5);

        // The variable still holds its reference; comparing with null is how a destroyed object
        // shows itself.
        Assert.True(puff == null);
    }

    [Fact]
    public void AFixedPieceKeepsItsAngleAndReadsUnmirroredHoweverItsHolderTurns()
    {
        var torch = new SceneObject("Torch") { LocalScale = new(-1, 1), LocalRotation = 70 };
        var flame = new SceneObject("Flame", torch) { LocalPosition = new(1, 0) };
        var picture = flame.Add<SpriteRenderer>();
        flame.Add(new FixedRotation { angle = 15 });
        flame.Add(new FixedLossyScale { _spriteRenderer = picture });

        Step();
        // The flip undoes the mirroring inherited from the torch, so it must go again once the
        // torch's scale is positive.
        Assert.Equal((15, true), (MathF.Round(flame.Rotation, 2), picture.flipX));

        (torch.LocalScale, torch.LocalRotation) = (Vector2.One, 200);
        Step();
        Assert.Equal((15, false), (MathF.Round(flame.Rotation, 2), picture.flipX));
    }

    /// <summary>How many sources play the clip now; each start takes a source of its own.</summary>
    private static int Sounding(AudioClip clip) =>
        Scene.FindAll<AudioSource>(includeInactive: true).Count(source => source.IsPlaying && source.Clip == clip);
}

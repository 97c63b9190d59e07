/*
 * Releases a firefly near the main camera at a steady rate, taking it from one of the given pools.
 * Tick only keeps time; Release picks the depth, place, pool and size, and the pool hands out the
 * firefly to be coloured.
 */
namespace Undermaw;

/// <summary>Keeps releasing fireflies around the camera.</summary>
public sealed class FireflyGenerator : Component
{
    private const float GreatestDepth = 0.7f;
    private const float FirstPoolChance = 0.6f;
    private const float GreatestScale = 2.5f;
    private static readonly Vector2 Reach = new(20, 8);

    public FireflyPool[] pool = [];
    public float generateRate = 0.05f;
    public Color fireflyColor = Color.White;

    private float generateTimer;

    protected override void Tick()
    {
        generateTimer += Clock.Delta;
        // With no pools the timer still runs on, so the first release comes as soon as there is
        // one.
        if (generateTimer < generateRate || pool.Length == 0)
            return;
        // Time left over is dropped, so a frame of 0.2 seconds releases one firefly at the default
        // rate, not four.
        generateTimer = 0;
        Release(Rng.Cosmetic);
    }

    private void Release(RandomStream random)
    {
        var depth = random.Range(0, GreatestDepth);
        var scatter = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f)) * Reach;
        // The extra camera.Position * depth cancels the shift that Firefly takes off. At the
        // default view size, with the camera at X 10, depth 0.5 and scatter 3, the base is 18 and
        // the firefly shows at 18 - 5 = 13, which is 10 + 3.
        var place = Camera.Main.OrNull() is { } camera ? camera.Position * (1 + depth) + scatter : Vector2.Zero;
        // The second draw can pick the first pool too, so with two pools it gets 0.6 + 0.4 / 2 =
        // 0.8 of the releases.
        var swarm = pool[random.Value < FirstPoolChance ? 0 : random.Range(0, pool.Length)];
        swarm.Instantiate(place, depth, random.Range(1, GreatestScale)).SetColor(fireflyColor);
    }
}

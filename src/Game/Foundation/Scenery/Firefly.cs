/*
 * Drifts one speck of light and shifts it against the camera for depth. Initialize notes the main
 * camera, takes a base position and may pick a random drift and blink speed; from then on each
 * Tick moves the base position and works out the shown Position afresh from it. Z must be set
 * before Initialize, which already uses it to place the speck.
 */
namespace Undermaw;

/// <summary>A drifting speck of light. Its z is how far it shifts against the camera's movement.</summary>
public sealed class Firefly : Component
{
    public const string SpeedParameter = "Speed";

    private const float SlowestDrift = 0.3f;
    private const float FastestDrift = 0.7f;
    private const float FastestBlink = 2;

    /// <summary>
    /// When false, moveDir and moveSpeed keep the values they were given, and Drift still applies
    /// them.
    /// </summary>
    public bool allowMove = true;
    public bool allowChangeAnimationSpeed = true;
    public Vector2 moveDir;
    public float moveSpeed;

    private Camera? targetCamera;
    private Vector2 basePosition;
    private bool isPlaced;

    public void Initialize(Vector2 position)
    {
        var random = Rng.Cosmetic;
        (targetCamera, basePosition, isPlaced) = (Camera.Main, position, true);
        if (allowMove)
        {
            // The direction is not normalised, so its length varies the speed too, up to about 0.7
            // * 1.41 = 0.99 units a second.
            moveDir = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
            moveSpeed = random.Range(SlowestDrift, FastestDrift);
        }
        if (allowChangeAnimationSpeed)
            Get<Animator>()?.SetFloat(SpeedParameter, random.Range(1, FastestBlink));
        // Places it at once, so that a reused firefly is not left where it last was until the next
        // Tick.
        Drift();
    }

    /// <summary>The sprite keeps its own alpha.</summary>
    public void SetColor(Color color)
    {
        var look = Require<SpriteRenderer>();
        look.color = color.WithAlpha(look.color.A);
    }

    protected override void Started()
    {
        // A firefly that was placed before it started keeps that place; any other starts from
        // where its object stands.
        if (!isPlaced)
            Initialize(Position);
    }

    protected override void Tick() => Drift();

    private void Drift()
    {
        basePosition += moveDir * (moveSpeed * Clock.Delta);
        // The shift is taken from basePosition and never added to it, so it cannot build up from
        // frame to frame. A view twice the default size halves it: with a Z of 0.5 and the camera
        // at X 10, the shift is 2.5 instead of 5.
        Position =
            targetCamera == null
                ? basePosition
                : basePosition
                    - targetCamera.Position * (Camera.DefaultSize / targetCamera.orthographicSize * SceneObject.Z);
    }
}

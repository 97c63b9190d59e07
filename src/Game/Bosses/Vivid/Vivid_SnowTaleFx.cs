namespace Undermaw;

/// <summary>
/// A wisp of snow that the snow staff leaves rising behind it: fast at first, then slowing towards its own pace while
/// it sways from side to side.
/// </summary>
public sealed class Vivid_SnowTaleFx : Component
{
    private const float DegreesPerSecond = 180;
    private const float Sway = 2;
    private const float FullTurn = 360;
    private const float Life = 10;

    public float fromYSpeed;
    public float toYSpeed;
    public float timeScale = 1;
    public float xSpeed;
    public float ySpeed;
    public float randOffset;
    public float timer;

    protected override void Created()
    {
        randOffset = Rng.Range(0, (int)FullTurn);
        After(Life, SceneObject.Destroy);
    }

    protected override void Tick()
    {
        var delta = Clock.Delta;
        timer += delta * DegreesPerSecond;
        xSpeed = Sway * MathF.Sin((timer + randOffset) * Maths.DegToRad);
        ySpeed = fromYSpeed + (toYSpeed - fromYSpeed) * Maths.Clamp01(timer / FullTurn * timeScale);
        Position += new Vector2(xSpeed, ySpeed) * delta;
    }
}

/*
 * Moves a sword towards a target sprite each tick, copying its rotation and visibility. Initialize
 * must be called to give it a target; until then Tick only advances the sway angle. It places the
 * sword on the target and draws random values for pace and sway, so that several swords don't move
 * in step.
 */
namespace Undermaw;

/// <summary>A sword that floats after its place beside the hero, swaying a little and leaning into its flight.</summary>
public sealed class Hellsword : Component
{
    private const float SwayRate = 120;
    private const float LeanPerUnit = 30;
    private const float MostLean = 25;

    public SpriteRenderer? target;
    public float currentAngle;
    public float speed;
    public float angleSpeed;
    public Vector2 randomOffset;
    public float randomAngle;
    public float randomAngleSpeed;
    public float randomRadius;

    [Transient]
    public SceneObject? light;

    [Transient]
    public SpriteRenderer? spriteRenderer;

    public void Initialize(SpriteRenderer target)
    {
        this.target = target;
        SetSpeed();
        // Replaces the speed that SetSpeed has just drawn, while its angleSpeed is kept; this line
        // must therefore come after that call.
        speed = Rng.Range(4f, 5.5f);
        SceneObject.Position = target.Position;
        SceneObject.Rotation = target.SceneObject.Rotation;
        currentAngle = target.SceneObject.Rotation;
        if (spriteRenderer != null)
            spriteRenderer.sortingOrder = target.sortingOrder;
        randomOffset = Vector2.Zero;
        randomAngleSpeed = Rng.Range(1f, 1.2f) * (Rng.Range(0, 2) == 0 ? -1 : 1);
        randomAngle = Rng.Range(0f, 360f);
        randomRadius = Rng.Range(0.0625f, 0.125f);
    }

    /// <summary>Draws a new pace for it.</summary>
    public void SetSpeed()
    {
        speed = Rng.Range(3f, 6f);
        angleSpeed = Rng.Range(360f, 720f);
        angleSpeed = Rng.Range(360f, 720f);
    }

    protected override void Created()
    {
        spriteRenderer = Get<SpriteRenderer>();
        light = SceneObject.FindChild("Light");
    }

    protected override void Tick()
    {
        // At 120 degrees a second times 1 to 1.2, a full sway takes 2.5 to 3 seconds; a negative
        // factor runs it backwards.
        randomAngle += Clock.Delta * SwayRate * randomAngleSpeed;
        if (target == null)
            return;
        var up = (target.SceneObject.TransformPoint(Vector2.UnitY) - target.Position).Normalized();
        randomOffset = up * MathF.Sin(randomAngle * Maths.DegToRad) * randomRadius;
        var toward = target.Position + randomOffset - Position;
        // The step shrinks with the distance, so the sword eases in. At speed 5 the factor is 25 a
        // second: a tick of 0.02 seconds covers half the gap.
        SceneObject.Position += toward * Clock.Delta * speed * speed;
        // Half a unit of sideways gap leans it 15 degrees; from about 0.83 units on, the lean
        // stays at 25.
        var lean = Maths.Clamp(toward.X * LeanPerUnit, -MostLean, MostLean);
        currentAngle = Maths.MoveTowardsAngle(
            currentAngle,
            target.SceneObject.Rotation - lean,
            angleSpeed * Clock.Delta
        );
        SceneObject.Rotation = currentAngle;
        var visible = target.SceneObject.IsActive;
        // Hidden by colour alone, so it keeps following its target and is in place when shown
        // again.
        if (spriteRenderer != null)
            spriteRenderer.color = visible ? Color.White : Color.Clear;
        if (light != null && light.IsActiveSelf != visible)
            light.SetActive(visible);
    }
}

namespace Undermaw;

/// <summary>
/// How a pet drifts after its spot by the hero: faster the further it is, still when it is close, and never changing
/// its velocity by more than a step's worth at once, so that it sways rather than snaps.
/// </summary>
public sealed class PetFlight
{
    private const float PaceByDistance = 0.5f;
    private const float LeastPace = 1.5f;
    private const float StopDistance = 0.5f;
    private const float NoDistance = 0.00001f;
    private const float MostChange = 1;

    public float speed = 1;
    public Vector2 velocity;

    /// <returns>Where the pet is after this step.</returns>
    public Vector2 Step(Vector2 position, Vector2 goal, SpriteRenderer? sprite)
    {
        var way = goal - position;
        var distance = way.Length();
        var pace = distance * PaceByDistance * speed;
        if (pace < LeastPace)
            pace = 0;
        if (way.X != 0 && pace > 0 && sprite != null)
            sprite.flipX = way.X < 0;
        var wanted = distance < StopDistance || distance <= NoDistance ? Vector2.Zero : way / distance * pace;
        velocity = new Vector2(Approach(velocity.X, wanted.X), Approach(velocity.Y, wanted.Y));
        return position + velocity * Clock.Delta;
    }

    private static float Approach(float from, float to) =>
        MathF.Abs(to - from) <= MostChange ? to : from + MathF.Sign(to - from) * MostChange;
}

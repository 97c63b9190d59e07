/*
 * Add queues experience and each Advance call moves a slice of it into the current level's count,
 * so the caller calls it every frame while IsCounting holds. Level and Fill give the state to
 * draw. Surplus experience carries into the next level, and at the last level the queue is
 * dropped.
 */
namespace Undermaw;

/// <summary>Counts experience that is already saved onto a bar, ever faster, one level a frame at most.</summary>
public sealed class ExperienceReplay(IReadOnlyList<int> requirements, int level, float experience)
{
    private const float Acceleration = 900;
    private const float TopSpeed = 11000;

    private float currentEXP = experience;
    private float totalEXP;
    private float expAccSpeed;

    public int Level { get; private set; } = Maths.Clamp(level, 1, requirements.Count);

    public float Fill => Maths.Clamp01(Maths.Ratio(currentEXP, Requirement));

    /// <summary>
    /// A level can still be due with the queue empty, when one step or the starting experience
    /// covers several levels.
    /// </summary>
    public bool IsCounting => totalEXP > 0 || IsLevelDue;

    private int Requirement => requirements[Level - 1];

    private bool IsAtCap => Level >= requirements.Count;

    private bool IsLevelDue => !IsAtCap && Maths.RoundToInt(currentEXP) >= Requirement;

    public void Add(float amount) => totalEXP += MathF.Max(0, amount);

    /// <returns>Whether a level was gained.</returns>
    public bool Advance(float seconds)
    {
        if (IsAtCap)
            totalEXP = 0;
        if (!IsCounting)
            return false;

        expAccSpeed = MathF.Min(expAccSpeed + seconds * Acceleration, TopSpeed);
        var step = MathF.Min(seconds * expAccSpeed, totalEXP);
        currentEXP += step;
        totalEXP -= step;
        if (!IsLevelDue)
            return false;

        // A level falls due on the rounded count, so 99.6 of 100 passes and would leave -0.4
        // without the floor at 0.
        currentEXP = MathF.Max(0, currentEXP - Requirement);
        Level++;
        return true;
    }
}

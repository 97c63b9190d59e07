/*
 * Adds the scaled minimum to the status's offense and the scaled maximum to maxOffense, and
 * subtracts both on removal.
 */
namespace Undermaw;

/// <summary>Raises one end of the creature's damage range, or both.</summary>
public sealed class StatusModule_Damage(float min, float max) : StatusModule
{
    /// <summary>
    /// Must be the same at removal as at application, or the two stats keep a remainder.
    /// </summary>
    private float ratio = 1;

    public float valueMin => min * ratio;
    public float valueMax => max * ratio;

    /// <summary>
    /// Saves the unscaled numbers, so amplification does not leak into them: 0 and 3 give
    /// DAMAGE_MAX/3.
    /// </summary>
    public override string GetString() =>
        (min, max) switch
        {
            (not 0, 0) => $"DAMAGE_MIN/{min}",
            (0, not 0) => $"DAMAGE_MAX/{max}",
            _ => $"DAMAGE/{max}",
        };

    /// <summary>
    /// With both ends raised, shows their scaled average: 3 and 5 read as 4.
    /// </summary>
    public override string ToString() =>
        (valueMin, valueMax) switch
        {
            (not 0, 0) => StatusLine.Tenths(valueMin, "StatusModule_DamageMin"),
            (0, not 0) => StatusLine.Tenths(valueMax, "StatusModule_DamageMax"),
            _ => StatusLine.Tenths((valueMin + valueMax) / 2, "StatusModule_Damage"),
        };

    protected override void _Apply(Creature creature) => Add(creature.status, 1);

    protected override void _Remove(Creature creature) => Add(creature.status, -1);

    protected override void _Amplify(float ratio) => this.ratio = ratio;

    protected override void _ClearAmplify() => ratio = 1;

    private void Add(Status status, int sign)
    {
        status.offense += sign * valueMin;
        status.maxOffense += sign * valueMax;
    }
}

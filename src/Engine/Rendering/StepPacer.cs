namespace Undermaw.Engine;

/// <summary>Turns the real time between drawn frames into a number of fixed steps.</summary>
public sealed class StepPacer
{
    /// <summary>A machine that cannot keep up slows the game down rather than falling ever further behind.</summary>
    public const int MostStepsPerFrame = 3;

    /// <summary>A frame this near to a whole number of steps counts as exactly that, or jitter would skip and double steps.</summary>
    private const double SnapSteps = 0.08;

    private double owedSteps;

    /// <summary>How far real time has run into the next step, from 0 to 1.</summary>
    public float Blend => (float)owedSteps;

    public int StepsFor(double seconds)
    {
        var steps = seconds * Clock.StepsPerSecond;
        var whole = Math.Round(steps);
        owedSteps += whole > 0 && Math.Abs(steps - whole) < SnapSteps ? whole : steps;
        var due = (int)Math.Min(owedSteps, MostStepsPerFrame);
        owedSteps %= 1;
        return due;
    }
}

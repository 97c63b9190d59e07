namespace Undermaw.Engine;

/// <summary>How a piece counts time. A place is a share of a bar, from 0 to 1.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Beats">Beats a bar.</param>
/// <param name="Swing">How late the middle of each beat comes, as a share of the beat.</param>
internal readonly record struct Metre(float Tempo, int Beats, float Swing)
{
    private const double Tolerance = 1e-6;

    public double BarSeconds => Beats * 60.0 / Tempo;

    public bool Divides(int steps) => steps > 0 && (steps % Beats == 0 || Beats % steps == 0);

    public bool IsOnBeat(double place) => Math.Abs(place * Beats - Math.Round(place * Beats)) < Tolerance;

    public double TimeOf(int bar, double place)
    {
        var lateness = Swing * (1 - Math.Abs(place * Beats % 1 * 2 - 1));
        return (bar + place + lateness / Beats) * BarSeconds;
    }
}

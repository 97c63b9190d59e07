namespace Undermaw.Engine;

/// <summary>A gentle stereo low-pass filter of one pole.</summary>
internal struct Smoother(float cutoff)
{
    private readonly float share = 1 - MathF.Exp(-MathF.Tau * cutoff / AudioClip.SampleRate);
    private Vector2 level;

    public Vector2 Next(Vector2 input) => level += (input + Filter.Floor - level) * share;
}

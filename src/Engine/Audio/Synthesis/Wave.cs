namespace Undermaw.Engine;

/// <summary>The raw materials of every sound. For the three noises, pitch is where their filter sits.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,
    Organ,
    Pluck,
    Bell,
    Metal,
    Wood,
    Voice,
    Noise,
    Rumble,
    Crackle,
}

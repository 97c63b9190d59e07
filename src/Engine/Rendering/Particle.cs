namespace Undermaw.Engine;

/// <summary>One speck of a <see cref="ParticleSystem"/>.</summary>
internal struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float rotation;
    public float spin;
}

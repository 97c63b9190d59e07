using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>
/// Throws off specks that fly, change and vanish. They are only for show. A pair of numbers is a range from which each
/// speck draws its own value.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const int MostParticles = 1000;

    /// <summary>Shown one after another over a speck's life. Without any, a speck is one square pixel.</summary>
    public Sprite[] frames = [];
    public bool playOnEnable = true;

    /// <summary>Specks thrown at once when it starts playing.</summary>
    public int burst;

    /// <summary>Specks a second while it plays.</summary>
    public float rate;

    /// <summary>The seconds for which it keeps up its rate; 0 for ever.</summary>
    public float duration;

    /// <summary>The size of the box, around the object, in which specks appear.</summary>
    public Vector2 area;
    public Vector2 lifetime = new(0.4f, 0.8f);
    public Vector2 speed = new(1, 2);

    /// <summary>In degrees, anticlockwise from the object's right.</summary>
    public Vector2 angle = new(0, 360);

    /// <summary>In degrees a second.</summary>
    public Vector2 spin;

    /// <summary>Downwards, in units a second squared.</summary>
    public float gravity;

    /// <summary>How fast specks slow down: about the share of their speed lost in a second.</summary>
    public float drag;
    public float startScale = 1;
    public float endScale = 1;
    public Color color = Color.White;

    /// <summary>The colour at the end of a speck's life; when unset, it fades out.</summary>
    public Color? endColor;

    /// <summary>Whether specks stay behind when the object moves, or move with it.</summary>
    public bool worldSpace = true;

    private readonly List<Particle> particles = [];
    private bool isBurstDue;
    private float playedSeconds;
    private float owed;

    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    /// <summary>Whether it has specks, or is yet to throw some.</summary>
    public bool IsAlive => IsPlaying || Count > 0;

    /// <summary>Starts again. The burst comes at the end of the frame, so the caller can still place the object.</summary>
    public void Play()
    {
        (IsPlaying, isBurstDue, playedSeconds, owed) = (true, true, 0, 0);
        ReserveForSteadyRate();
    }

    /// <summary>Throws no more; the specks in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    /// <summary>
    /// Makes room at once for as many specks as the rate and the burst keep in the air, so that a steady emitter never
    /// grows its list, and so never allocates, in a quiet step.
    /// </summary>
    private void ReserveForSteadyRate()
    {
        var inTheAir = burst + (int)MathF.Ceiling(rate * Math.Max(lifetime.X, lifetime.Y)) + 1;
        particles.EnsureCapacity(Math.Min(inTheAir, MostParticles));
    }

    public void Emit(int count)
    {
        var pose = worldSpace ? SceneObject.LocalToWorld : Matrix3x2.Identity;
        for (var made = 0; made < count && Count < MostParticles; made++)
        {
            var place = area * new Vector2(Rng.Cosmetic.Value - 0.5f, Rng.Cosmetic.Value - 0.5f);
            var heading = Vector2.TransformNormal(Vector2.Right.Rotated(Pick(angle)), pose).Normalized();
            particles.Add(
                new Particle
                {
                    position = Vector2.Transform(place, pose),
                    velocity = heading * Pick(speed),
                    lifetime = Pick(lifetime),
                    spin = Pick(spin),
                }
            );
        }
    }

    protected override void Enabled()
    {
        base.Enabled();
        if (playOnEnable)
            Play();
    }

    protected override void Disabled()
    {
        base.Disabled();
        Stop();
        Clear();
    }

    protected override void LateTick()
    {
        if (IsPlaying)
            EmitDue(Clock.Delta);
        Move(Clock.Delta);
        particles.RemoveAll(static particle => particle.age >= particle.lifetime);
    }

    protected internal override void Draw(DrawList list)
    {
        var space = worldSpace ? Matrix3x2.Identity : list.Transform;
        var speck = Rect.Around(Vector2.Zero, new Vector2(1 / Sprite.DefaultPixelsPerUnit));
        foreach (var particle in particles)
        {
            var life = Maths.Ratio(particle.age, particle.lifetime);
            var tint = Color.Lerp(color, endColor ?? color.WithAlpha(0), life * life);
            var shape = Vectors.Rotation(particle.rotation) * Maths.Lerp(startScale, endScale, life);
            list.Transform = (shape with { Translation = particle.position }) * space;
            if (frames.Length == 0)
                list.Add(speck, tint);
            else
                list.Add(frames[Math.Min((int)(life * frames.Length), frames.Length - 1)], Vector2.Zero, tint);
        }
    }

    private static float Pick(Vector2 range) => Rng.Cosmetic.Range(range.X, range.Y);

    private void EmitDue(float delta)
    {
        owed += rate * delta + (isBurstDue ? burst : 0);
        isBurstDue = false;
        Emit((int)owed);
        owed %= 1;
        playedSeconds += delta;
        if (rate <= 0 || (duration > 0 && playedSeconds >= duration))
            Stop();
    }

    private void Move(float delta)
    {
        var kept = MathF.Exp(-drag * delta);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.velocity = (particle.velocity + Vector2.Down * gravity * delta) * kept;
            particle.position += particle.velocity * delta;
            particle.rotation += particle.spin * delta;
            particle.age += delta;
        }
    }
}

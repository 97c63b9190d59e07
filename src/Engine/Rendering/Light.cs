namespace Undermaw.Engine;

/// <summary>A pool of light that fades outwards in bands. With its defaults it is a wall torch.</summary>
public sealed class Light : Renderer
{
    private const int Bands = 8;
    private const float FalloffPower = 1.5f;
    private const int PoolPixels = 256;
    private const float FlickerSpeed = 9;

    private static readonly Lazy<Bitmap> Pool = new(PaintPool);

    /// <summary>Its alpha fades the light.</summary>
    public Color color = new(1, 0.55f, 0.05f);

    /// <summary>What it adds to the ambient light at its centre: 1 doubles the brightness of a fully lit wall.</summary>
    public float intensity = 2;
    public float radius = 3.9f;

    /// <summary>The share by which its size wavers; 0.04 suits a flame.</summary>
    public float flicker;

    /// <summary>A shape, such as a beam, to shine in place of the round pool. It keeps its own size.</summary>
    public Sprite? sprite;

    protected internal override DrawStage Stage => DrawStage.Lights;

    protected internal override void Draw(DrawList list)
    {
        var gain = intensity / Lighting.MaxGain;
        var tint = color * new Color(gain, gain, gain);
        list.Material = Material.Additive;
        list.Transform = Matrix3x2.CreateScale(1 + flicker * Waver()) * list.Transform;
        if (sprite is null)
            list.Add(Pool.Value, Rect.Around(Vector2.Zero, new Vector2(radius * 2)), tint);
        else
            list.Add(sprite, Vector2.Zero, tint);
    }

    /// <summary>Two waves that never line up, started at a different point for each light.</summary>
    private float Waver()
    {
        var phase = Clock.Time * FlickerSpeed + Serial;
        return (MathF.Sin(phase) + MathF.Sin(phase * MathF.Sqrt(3))) / 2;
    }

    private static Bitmap PaintPool()
    {
        const float Middle = PoolPixels / 2f;
        var pool = new Bitmap(PoolPixels, PoolPixels);
        for (var y = 0; y < PoolPixels; y++)
        for (var x = 0; x < PoolPixels; x++)
        {
            var nearness = Maths.Clamp01(1 - float.Hypot(x + 0.5f - Middle, y + 0.5f - Middle) / Middle);
            var band = MathF.Round(MathF.Pow(nearness, FalloffPower) * Bands) / Bands;
            pool[x, y] = Color.White.WithAlpha(band).ToPixel();
        }
        return pool;
    }
}

using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>Finishes the world's picture as a <see cref="PostProfile"/> asks, with one blend pass for each effect.</summary>
internal sealed class PostPasses(GraphicsDevice device, QuadBatch batch) : IDisposable
{
    private const int ShadeSize = 128;

    /// <summary>The share of the way from the middle to a corner that the vignette leaves alone.</summary>
    private const float ClearMiddle = 0.45f;

    // Each is half the size of the one before, so that smooth sampling misses no pixel.
    private readonly RenderTarget2D[] blurs = [new(device, 320, 180), new(device, 160, 90), new(device, 80, 45)];
    private readonly Texture2D shade = PaintShade(device);

    /// <summary>Call with <paramref name="world"/> as the render target, which it is again afterwards.</summary>
    public void Apply(PostProfile profile, RenderTarget2D world)
    {
        if (profile.glow > 0)
            AddGlow(world, profile.glow);
        if (profile.tint != Color.White)
            batch.Fill(profile.tint.WithAlpha(1), Blends.Multiply);
        if (profile.wash.A > 0)
            batch.Fill(profile.wash, BlendState.AlphaBlend);
        if (profile.vignette > 0)
            batch.Cover(shade, Color.White.WithAlpha(profile.vignette), BlendState.AlphaBlend, SamplerState.PointClamp);
    }

    public void Dispose()
    {
        Array.ForEach(blurs, blur => blur.Dispose());
        shade.Dispose();
    }

    private void AddGlow(RenderTarget2D world, float strength)
    {
        var source = world;
        foreach (var blur in blurs)
        {
            device.SetRenderTarget(blur);
            batch.Cover(
                source,
                Color.White,
                blur == blurs[^1] ? BlendState.Opaque : Blends.Square,
                SamplerState.LinearClamp
            );
            source = blur;
        }
        device.SetRenderTarget(world);
        batch.Cover(source, Color.White.WithAlpha(strength), Blends.Lighten, SamplerState.LinearClamp);
    }

    private static Texture2D PaintShade(GraphicsDevice device)
    {
        var middle = new Vector2(ShadeSize / 2f);
        var shade = new Bitmap(ShadeSize, ShadeSize);
        for (var y = 0; y < ShadeSize; y++)
        for (var x = 0; x < ShadeSize; x++)
        {
            var outwards = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), middle) / middle.Length();
            var depth = Maths.InverseLerp(ClearMiddle, 1, outwards);
            shade[x, y] = Color.Black.WithAlpha(depth * depth).ToPixel();
        }
        var texture = new Texture2D(device, ShadeSize, ShadeSize);
        texture.SetData(shade.Pixels);
        return texture;
    }
}

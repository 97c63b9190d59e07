using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>
/// Finishes the world's picture as a <see cref="PostProfile"/> asks, with a blend pass for each effect but those that
/// only multiply the finished picture: the tint and the vignette are left to the pass that stretches it over the window.
/// </summary>
internal sealed class PostPasses(GraphicsDevice device, QuadBatch batch) : IDisposable
{
    private const int ShadeSize = 128;

    /// <summary>The share of the way from the middle to a corner that the vignette leaves alone.</summary>
    private const float ClearMiddle = 0.45f;

    // Each is half the size of the one before, so that smooth sampling misses no pixel.
    private readonly RenderTarget2D[] blurs = [new(device, 320, 180), new(device, 160, 90), new(device, 80, 45)];
    private readonly Texture2D shade = new(device, ShadeSize, ShadeSize);
    private readonly Bitmap shadePixels = new(ShadeSize, ShadeSize);
    private float shadedVignette = float.NaN;

    /// <summary>Call with <paramref name="world"/> as the render target, which it is again afterwards.</summary>
    /// <returns>What the picture is still to be multiplied by: a tint, and a picture of the vignette, if any.</returns>
    public (Color Tint, Texture2D? Shade) Apply(PostProfile profile, RenderTarget2D world)
    {
        if (profile.glow > 0)
            AddGlow(world, profile.glow);
        var tint = profile.tint.WithAlpha(1);
        if (profile.wash.A > 0)
        {
            // The wash adds colour of its own, which the tint must not darken.
            if (tint != Color.White)
                batch.Fill(tint, Blends.Multiply);
            batch.Fill(profile.wash, BlendState.AlphaBlend);
            tint = Color.White;
        }
        return (tint, profile.vignette > 0 ? ShadeOf(profile.vignette) : null);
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

    /// <summary>
    /// What each pixel is multiplied by: as much as a black shade laid over it by its alpha would leave, the alpha
    /// growing with the square of the way out and rounded as that shade's would be.
    /// </summary>
    private Texture2D ShadeOf(float vignette)
    {
        if (vignette == shadedVignette)
            return shade;
        var middle = new Vector2(ShadeSize / 2f);
        var strength = Color.White.WithAlpha(vignette).ToPixel().A / 255f;
        for (var y = 0; y < ShadeSize; y++)
        for (var x = 0; x < ShadeSize; x++)
        {
            var outwards = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), middle) / middle.Length();
            var depth = Maths.InverseLerp(ClearMiddle, 1, outwards);
            var cover = Color.Black.WithAlpha(depth * depth).ToPixel().A / 255f * strength;
            shadePixels[x, y] = new Color(1 - cover, 1 - cover, 1 - cover).ToPixel();
        }
        shade.SetData(shadePixels.Pixels);
        shadedVignette = vignette;
        return shade;
    }
}

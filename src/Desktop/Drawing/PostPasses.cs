using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Undermaw.Desktop;

/// <summary>
/// Finishes the world's picture as a <see cref="PostProfile"/> asks, in two passes of shaders of our own: one gathers
/// the glow from the world into a small target, and the other draws the world again with all of it done at once: the
/// glow added, the tint and the wash laid on, and the vignette multiplied in.
/// </summary>
internal sealed class PostPasses : IDisposable
{
    /// <summary>A pixel of the glow gathers a square of this many of the world's pixels on a side.</summary>
    private const int GlowStride = 8;

    /// <summary>
    /// A software rasterizer shares a target out among its threads in squares this many pixels wide, one to a thread.
    /// </summary>
    private const int RasterSquare = 64;

    /// <summary>The share of the way from the middle to a corner that the vignette leaves alone.</summary>
    private const float ClearMiddle = 0.45f;

    /// <summary>
    /// Each glow pixel stands for an eight by eight square of the world, in two rounds of halving. A half-size pixel is
    /// the mean of four of the world's, which one smooth sample between them reads, squared so as to keep bright colours
    /// and lose dim ones, and kept to a byte's steps so that what is too dim for a byte adds nothing. A quarter-size
    /// pixel is the square of the mean of four of those, and the glow's is the mean of four of those. The world's
    /// pixel is <c>constants[0].xy</c> in texels.
    /// </summary>
    private static readonly ShaderCode GatherCode = new(
        "Glow",
        """
        vec3 halfSize(vec2 at)
        {
            vec3 mean = texture2D(texture0, at).rgb;
            return floor(mean * mean * 255.0 + 0.5) / 255.0;
        }

        vec3 quarterSize(vec2 at, vec2 pixel)
        {
            vec3 mean = 0.25 * (halfSize(at - pixel) + halfSize(at + vec2(pixel.x, -pixel.y))
                + halfSize(at + vec2(-pixel.x, pixel.y)) + halfSize(at + pixel));
            return mean * mean;
        }

        void main()
        {
            vec2 pixel = constants[0].xy;
            vec2 step = 2.0 * pixel;
            vec3 glow = 0.25 * (quarterSize(texel.xy - step, pixel) + quarterSize(texel.xy + vec2(step.x, -step.y), pixel)
                + quarterSize(texel.xy + vec2(-step.x, step.y), pixel) + quarterSize(texel.xy + step, pixel));
            gl_FragColor = vec4(glow, 1.0);
        }
        """,
        ["WorldPixel"],
        ["World"]
    );

    /// <summary>
    /// The glow adds light in proportion to the room left for it, so that bright things keep their detail; the tint
    /// multiplies the picture and the wash is laid over it by its alpha, which the tint must not darken; and the
    /// vignette darkens what lies beyond the clear middle, as a black shade whose alpha grows with the square of the
    /// way out would. <c>constants[0]</c> is the tint, with the glow's strength as its alpha, <c>constants[1]</c> the
    /// wash with its alpha multiplied in, and <c>constants[2]</c> the vignette's strength and its clear middle.
    /// <c>constants[3]</c> takes the picture's place to the glow's place in its target, and <c>constants[4]</c> holds
    /// that place to the middles of the glow's edge pixels, as a clamped edge would.
    /// </summary>
    private static readonly ShaderCode FinishCode = new(
        "Finish",
        """
        void main()
        {
            vec3 world = texture2D(texture0, texel.xy).rgb;
            vec2 glowTexel = clamp(texel.xy * constants[3].xy + constants[3].zw, constants[4].xy, constants[4].zw);
            vec3 glow = texture2D(texture1, glowTexel).rgb * constants[0].a;
            vec3 lit = world + glow * (1.0 - world);
            vec3 washed = lit * constants[0].rgb * (1.0 - constants[1].a) + constants[1].rgb;
            float outwards = length(texel.xy - 0.5) * 1.4142136;
            float depth = clamp((outwards - constants[2].y) / (1.0 - constants[2].y), 0.0, 1.0);
            gl_FragColor = vec4(washed * (1.0 - depth * depth * constants[2].x), 1.0);
        }
        """,
        ["Tint", "Wash", "Vignette", "GlowPlace", "GlowEdges"],
        ["World", "Glow"]
    );

    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly Effect gather;
    private readonly Effect finish;
    private readonly RenderTarget2D glow;
    private readonly Viewport glowPlace;
    private readonly RenderTarget2D finished;

    public PostPasses(GraphicsDevice device, QuadBatch batch)
    {
        (this.device, this.batch) = (device, batch);
        gather = GatherCode.Load(device);
        finish = FinishCode.Load(device);
        var (width, height) = RenderFrame.WorldSize;
        (glow, glowPlace) = GlowTarget(device, width / GlowStride, height / GlowStride);
        finished = KeptTarget.Of(device, width, height);
        gather.Parameters["WorldPixel"].SetValue(new Xna.Vector4(1f / width, 1f / height, 0, 0));
        var (size, place) = (new Xna.Vector2(glow.Width, glow.Height), glowPlace.Bounds);
        var (min, max) = (new Xna.Vector2(place.Left, place.Top), new Xna.Vector2(place.Right, place.Bottom));
        var half = new Xna.Vector2(0.5f);
        finish.Parameters["GlowPlace"].SetValue(Pair(place.Size.ToVector2() / size, min / size));
        finish.Parameters["GlowEdges"].SetValue(Pair((min + half) / size, (max - half) / size));
    }

    /// <summary>Draws with both shaders, which a driver compiles when they first draw.</summary>
    public void Prepare(RenderTarget2D world) => Apply(new PostProfile { glow = 1 }, world);

    /// <summary>Call once the world is drawn. Leaves the device's target unset.</summary>
    /// <returns>The finished picture, as large as the world's.</returns>
    public Texture2D Apply(PostProfile profile, RenderTarget2D world)
    {
        if (profile.glow > 0)
        {
            device.SetRenderTarget(glow);
            device.Viewport = glowPlace;
            device.SamplerStates[0] = SamplerState.LinearClamp;
            gather.Parameters["World"].SetValue(world);
            batch.Cover(gather);
        }

        device.SetRenderTarget(finished);
        var tint = profile.tint;
        var wash = profile.wash;
        finish.Parameters["Tint"].SetValue(new Xna.Vector4(tint.R, tint.G, tint.B, Math.Max(profile.glow, 0)));
        finish.Parameters["Wash"].SetValue(new Xna.Vector4(wash.R * wash.A, wash.G * wash.A, wash.B * wash.A, wash.A));
        finish.Parameters["World"].SetValue(world);
        finish.Parameters["Glow"].SetValue(glow);
        finish.Parameters["Vignette"].SetValue(new Xna.Vector4(Math.Clamp(profile.vignette, 0, 1), ClearMiddle, 0, 0));
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.SamplerStates[1] = SamplerState.LinearClamp;
        batch.Cover(finish);
        device.SetRenderTarget(null);
        return finished;
    }

    /// <summary>
    /// The glow's target is small enough for one of the rasterizer's squares to hold four fifths of it, which one
    /// thread would gather while the others wait. It is placed over the corner where four squares meet, each holding a
    /// quarter of it; the finish never reads what lies around it.
    /// </summary>
    private static (RenderTarget2D Target, Viewport Place) GlowTarget(GraphicsDevice device, int width, int height)
    {
        var place = new Viewport(
            Math.Max(RasterSquare - width / 2, 0),
            Math.Max(RasterSquare - height / 2, 0),
            width,
            height
        );
        return (KeptTarget.Of(device, place.X + width, place.Y + height), place);
    }

    private static Xna.Vector4 Pair(Xna.Vector2 first, Xna.Vector2 second) => new(first.X, first.Y, second.X, second.Y);

    public void Dispose()
    {
        gather.Dispose();
        finish.Dispose();
        glow.Dispose();
        finished.Dispose();
    }
}

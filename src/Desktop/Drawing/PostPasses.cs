using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Undermaw.Desktop;

/// <summary>
/// Finishes the world's picture as a <see cref="PostProfile"/> asks, with two shaders of our own: one draws the world
/// again with all of it done at once, the glow added, the tint and the wash laid on and the vignette multiplied in, and
/// the other gathers the glow from the world into a small place beside it, for the next frame.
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

    /// <summary>
    /// Finished pictures, each with the glow of its own world in the <see cref="glowPlace"/> below it: a frame finishes
    /// into one of them with the glow that the other holds, and gathers its own glow beside it, for the next frame.
    /// </summary>
    private readonly RenderTarget2D[] finished = new RenderTarget2D[2];

    private readonly Viewport picturePlace;
    private readonly Viewport glowPlace;
    private readonly Rect pictureTexels;
    private readonly Xna.Vector4 glowScale;
    private int latest;

    /// <summary>Whose glow the latest finished picture holds.</summary>
    private GlowTrail glowTrail;

    public PostPasses(GraphicsDevice device, QuadBatch batch)
    {
        (this.device, this.batch) = (device, batch);
        gather = GatherCode.Load(device);
        finish = FinishCode.Load(device);
        var (width, height) = RenderFrame.WorldSize;
        picturePlace = new Viewport(0, 0, width, height);
        glowPlace = GlowPlace(width, height, width / GlowStride, height / GlowStride);
        var size = new Xna.Vector2(width, glowPlace.Bounds.Bottom);
        for (var i = 0; i < finished.Length; i++)
            finished[i] = KeptTarget.Of(device, (int)size.X, (int)size.Y);
        pictureTexels = new Rect(Vector2.Zero, new Vector2(1, height / size.Y));
        gather.Parameters["WorldPixel"].SetValue(new Xna.Vector4(1f / width, 1f / height, 0, 0));
        var place = glowPlace.Bounds;
        var (min, max) = (new Xna.Vector2(place.Left, place.Top), new Xna.Vector2(place.Right, place.Bottom));
        var half = new Xna.Vector2(0.5f);
        glowScale = Pair(place.Size.ToVector2() / size, min / size);
        finish.Parameters["GlowEdges"].SetValue(Pair((min + half) / size, (max - half) / size));
    }

    /// <summary>Draws with both shaders, which a driver compiles when they first draw.</summary>
    public void Prepare(RenderTarget2D world) => Apply(new PostProfile { glow = 1 }, world, Matrix3x2.Identity, 0);

    /// <summary>Call once the world is drawn. Leaves the device's target unset.</summary>
    /// <param name="view">How the world lies in its target this frame (<see cref="RenderFrame.View"/>).</param>
    /// <param name="step">The step that this frame draws.</param>
    /// <returns>The target that holds the finished picture, and where in it the picture lies.</returns>
    /// <remarks>
    /// The glow is the frame before's, moved as the view moved, so that its gathering shares the finish's pass: a
    /// software rasterizer draws each pass to its end before the next, and every pass costs it more than its pixels.
    /// A frame whose view jumped, or that follows one without glow or from steps ago, gathers its own first, in a pass
    /// of its own.
    /// </remarks>
    public (Texture2D Target, Rect Texels) Apply(PostProfile profile, RenderTarget2D world, in Matrix3x2 view, int step)
    {
        var (before, next) = (finished[latest], finished[1 - latest]);
        var hasGlow = profile.glow > 0;
        var moved = glowTrail.MovedSince(view, step);
        if (hasGlow && moved is null)
        {
            device.SetRenderTarget(before);
            Gather(world);
            moved = Vector2.Zero;
        }

        device.SetRenderTarget(next);
        device.Viewport = picturePlace;
        var tint = profile.tint;
        var wash = profile.wash;
        finish.Parameters["Tint"].SetValue(new Xna.Vector4(tint.R, tint.G, tint.B, Math.Max(profile.glow, 0)));
        finish.Parameters["Wash"].SetValue(new Xna.Vector4(wash.R * wash.A, wash.G * wash.A, wash.B * wash.A, wash.A));
        finish.Parameters["World"].SetValue(world);
        finish.Parameters["Glow"].SetValue(before);
        finish.Parameters["GlowPlace"].SetValue(GlowPlaceFor(moved ?? Vector2.Zero));
        finish.Parameters["Vignette"].SetValue(new Xna.Vector4(Math.Clamp(profile.vignette, 0, 1), ClearMiddle, 0, 0));
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.SamplerStates[1] = SamplerState.LinearClamp;
        batch.Cover(finish);
        if (hasGlow)
            Gather(world);

        glowTrail.Keep(view, step, hasGlow);
        latest = 1 - latest;
        device.SetRenderTarget(null);
        return (next, pictureTexels);
    }

    /// <summary>Gathers the world's glow into its place in the device's target.</summary>
    private void Gather(RenderTarget2D world)
    {
        device.Viewport = glowPlace;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        gather.Parameters["World"].SetValue(world);
        batch.Cover(gather);
    }

    /// <summary>
    /// Takes a pixel of the picture to its place in the glow: to where what stands there stood when the glow was
    /// gathered.
    /// </summary>
    private Xna.Vector4 GlowPlaceFor(Vector2 moved)
    {
        var back = GlowTrail.TexelsBack(moved);
        var scale = new Xna.Vector2(glowScale.X, glowScale.Y);
        return Pair(scale, new Xna.Vector2(glowScale.Z, glowScale.W) + new Xna.Vector2(back.X, back.Y) * scale);
    }

    /// <summary>
    /// The glow lies below the picture, over the corner where four of the rasterizer's squares meet, each holding a
    /// quarter of it, so that four threads gather it while the others finish the picture. The finish never reads what
    /// lies around it.
    /// </summary>
    private static Viewport GlowPlace(int pictureWidth, int pictureHeight, int width, int height)
    {
        var squaresDown = (pictureHeight + height / 2 + RasterSquare - 1) / RasterSquare;
        return new Viewport(
            pictureWidth / 2 / RasterSquare * RasterSquare - width / 2,
            squaresDown * RasterSquare - height / 2,
            width,
            height
        );
    }

    private static Xna.Vector4 Pair(Xna.Vector2 first, Xna.Vector2 second) => new(first.X, first.Y, second.X, second.Y);

    public void Dispose()
    {
        gather.Dispose();
        finish.Dispose();
        foreach (var target in finished)
            target.Dispose();
    }
}

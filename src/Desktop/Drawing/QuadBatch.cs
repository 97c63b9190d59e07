using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Undermaw.Desktop;

/// <summary>Sends quads to the graphics card in as few calls as their pages and clips allow.</summary>
internal sealed class QuadBatch(GraphicsDevice device, Atlas atlas) : IDisposable
{
    private const int Capacity = 2048;
    private static readonly short[] QuadIndices = [0, 1, 2, 0, 2, 3];
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly QuadVertex[] vertices = new QuadVertex[Capacity * 4];
    private readonly short[] indices =
    [
        .. Enumerable.Range(0, Capacity * 6).Select(i => (short)(i / 6 * 4 + QuadIndices[i % 6])),
    ];
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Effect plain = new ShaderCode(
        "Quads",
        "void main() { gl_FragColor = texture2D(texture0, texel.xy) * tint; }",
        [],
        ["Page"]
    ).Load(device);

    private readonly Effect lit = LitQuads(device);

    private readonly Effect stretch = new ShaderCode(
        "Stretch",
        "void main() { gl_FragColor = vec4(texture2D(texture0, texel.xy).rgb, 1.0); }",
        [],
        ["Picture"]
    ).Load(device);

    private readonly List<Coverage.Piece> pieces = [];
    private int count;

    /// <summary>Draws a list, whose pixels span <paramref name="size"/>, over the device's viewport.</summary>
    /// <param name="light">What the quads are multiplied by, if anything.</param>
    public void Draw(DrawList list, Vector2 size, LightMap? light = null)
    {
        Prepare(BlendState.AlphaBlend, SamplerState.PointClamp);
        var toViewport = Vector2.One / size;
        // Pictures are cut only where the list counts in the target's own pixels, as the world's and the interface's do.
        var mayCut = size == new Vector2(device.Viewport.Width, device.Viewport.Height);
        Texture2D? openPage = null;
        Rect openClip = default;
        foreach (ref readonly var quad in list.Quads)
        {
            var (page, corner, coverage) = atlas.Find(quad.Bitmap, quad.Material == Material.Flash);
            if (page != openPage || quad.Clip != openClip)
            {
                Flush(openPage, light, openClip, size);
                (openPage, openClip) = (page, quad.Clip);
            }
            var tint = TintOf(quad);
            var lighting = light?.RecipeFor(quad.Exposure) ?? default;
            var isCut = mayCut && coverage is not null && coverage.Split(quad.Source, quad.Corners, pieces);
            var parts = isCut ? pieces.Count : 1;
            for (var part = 0; part < parts; part++)
            {
                if (count == Capacity)
                    Flush(openPage, light, openClip, size);
                var (source, corners) = isCut
                    ? (pieces[part].Source, pieces[part].Corners)
                    : (quad.Source, quad.Corners);
                var pageSize = new Vector2(page.Width, page.Height);
                var texels = new Rect((corner + source.Min) / pageSize, (corner + source.Max) / pageSize);
                Append(corners, texels, tint, lighting, toViewport);
            }
        }
        Flush(openPage, light, openClip, size);
    }

    /// <summary>
    /// Stretches the part <paramref name="texels"/> of an opaque texture over the device's viewport, pixel for pixel
    /// without smoothing.
    /// </summary>
    /// <remarks>
    /// The window's every pixel comes through here, so it has a shader that does nothing more: a software rasterizer
    /// fills the window with it in less time than with the stock effect's.
    /// </remarks>
    public void Stretch(Texture2D texture, Rect texels)
    {
        stretch.Parameters["Picture"].SetValue(texture);
        device.SamplerStates[0] = SamplerState.PointClamp;
        Cover(stretch, texels);
    }

    /// <summary>Covers the device's viewport with an effect of our own, its textures and their samplers already set.</summary>
    /// <param name="texels">What the effect's <c>texel</c> runs over, from the top left corner to the bottom right.</param>
    public void Cover(Effect effect, Rect? texels = null)
    {
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        Append(new Corners(Whole), texels ?? Whole, new Pixel(255, 255, 255, 255), default, Vector2.One);
        Submit(effect, Whole, Vector2.One);
    }

    public void Dispose()
    {
        plain.Dispose();
        lit.Dispose();
        stretch.Dispose();
        clipped.Dispose();
    }

    /// <summary>
    /// Quads multiplied by their light: what their exposure is given and its share of the lamps in the light map, up to
    /// a full channel, which counts <see cref="LightMap.Gain"/>.
    /// </summary>
    private static Effect LitQuads(GraphicsDevice device)
    {
        var effect = new ShaderCode(
            "LitQuads",
            """
            void main()
            {
                vec3 lamps = texture2D(texture1, lightTexel.xy).rgb;
                vec3 light = min(lighting.rgb + lamps * lighting.a, 1.0) * constants[0].x;
                gl_FragColor = texture2D(texture0, texel.xy) * tint * vec4(light, 1.0);
            }
            """,
            ["Gain"],
            ["Page", "Light"]
        ).Load(device);
        effect.Parameters["Gain"].SetValue(new Xna.Vector4(LightMap.Gain));
        return effect;
    }

    /// <summary>With premultiplied alpha, a colour that hides nothing adds itself, so additive quads share the batch.</summary>
    private static Pixel TintOf(in Quad quad)
    {
        var tint = Blends.Premultiply(quad.Tint);
        return quad.Material == Material.Additive ? tint with { A = 0 } : tint;
    }

    private void Prepare(BlendState blend, SamplerState sampler)
    {
        device.BlendState = blend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        device.SamplerStates[0] = sampler;
        device.SamplerStates[1] = sampler;
    }

    /// <param name="lighting">As <see cref="LightMap.RecipeFor"/> gives it, for a quad that is lit.</param>
    /// <param name="toViewport">Scales the corners to the viewport's span of 0 to 1.</param>
    private void Append(in Corners corners, Rect texels, Pixel tint, Vector4 lighting, Vector2 toViewport)
    {
        var next = count++ * 4;
        Put(corners.BottomLeft, texels.Min.X, texels.Max.Y);
        Put(corners.BottomRight, texels.Max.X, texels.Max.Y);
        Put(corners.TopRight, texels.Max.X, texels.Min.Y);
        Put(corners.TopLeft, texels.Min.X, texels.Min.Y);

        void Put(Vector2 position, float u, float v) =>
            vertices[next++] = new QuadVertex(
                position * toViewport,
                tint,
                new Vector2(u, v),
                LightMap.TexelAt(position),
                lighting
            );
    }

    private void Flush(Texture2D? page, LightMap? light, Rect clip, Vector2 size)
    {
        if (count == 0)
            return;
        if (light is null)
        {
            plain.Parameters["Page"].SetValue(page);
            Submit(plain, clip, size);
        }
        else
        {
            lit.Parameters["Page"].SetValue(page);
            lit.Parameters["Light"].SetValue(light.Texture);
            Submit(lit, clip, size);
        }
    }

    private void Submit(Effect effect, Rect clip, Vector2 size)
    {
        device.ScissorRectangle = ScissorOf(clip, size);
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList,
            vertices,
            0,
            count * 4,
            indices,
            0,
            count * 2,
            QuadVertex.Declaration
        );
        count = 0;
    }

    private Xna.Rectangle ScissorOf(Rect clip, Vector2 size)
    {
        var view = device.Viewport;
        var scale = new Vector2(view.Width, view.Height) / size;
        var (min, max) = (Vector2.Round(clip.Min * scale), Vector2.Round(clip.Max * scale));
        return new Xna.Rectangle(
            view.X + (int)min.X,
            view.Y + view.Height - (int)max.Y,
            (int)(max.X - min.X),
            (int)(max.Y - min.Y)
        );
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>A corner of a quad, with its place in its picture and in the light map, and the light that it is given.</summary>
/// <param name="Lighting">As <see cref="LightMap.RecipeFor"/> gives it.</param>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct QuadVertex(
    Vector2 Position,
    Pixel Tint,
    Vector2 Texel,
    Vector2 LightTexel,
    Vector4 Lighting
)
{
    public static VertexDeclaration Declaration { get; } =
        new(
            new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
            new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
            new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
            new VertexElement(20, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 1),
            new VertexElement(28, VertexElementFormat.Vector4, VertexElementUsage.TextureCoordinate, 2)
        );
}

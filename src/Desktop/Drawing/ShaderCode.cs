using System.Text;
using Microsoft.Xna.Framework.Graphics;

namespace Undermaw.Desktop;

/// <summary>
/// A pair of our own shaders in the OpenGL shading language, packed as the library's <see cref="Effect"/> reads a
/// compiled effect: a vertex shader that spreads <see cref="QuadVertex"/> corners, given from 0 to 1, over the
/// viewport, and a pixel shader with four-float constants and textures. That spares the game a shader compiler.
/// </summary>
/// <param name="Name">Names the effect's one technique, and so the effect when a driver complains.</param>
/// <param name="PixelShader">
/// Its constants are <c>constants[i]</c>, and its textures <c>texture0</c>, <c>texture1</c> and so on, each read through
/// the sampler state of its own slot. It has the corner's <c>tint</c>, <c>texel</c>, <c>lightTexel</c> and
/// <c>lighting</c>.
/// </param>
/// <param name="Constants">The constants' names, which the effect's parameters take, in order.</param>
/// <param name="Textures">The textures' names, which the effect's parameters take, in order.</param>
internal sealed record ShaderCode(string Name, string PixelShader, string[] Constants, string[] Textures)
{
    private const byte Version = 11;
    private const byte OpenGl = 0;
    private const string ConstantsName = "constants";

    // The library's names for what a pass sets, which it looks up by name in every program.
    private const string PlaceFixName = "posFixup";

    private const string Preamble = """
        #ifdef GL_ES
        precision highp float;
        precision mediump int;
        #endif

        """;

    private const string VertexShader = $$"""
        uniform vec4 {{PlaceFixName}};
        attribute vec4 corner;
        attribute vec4 cornerTint;
        attribute vec4 cornerTexel;
        attribute vec4 cornerLightTexel;
        attribute vec4 cornerLighting;
        varying vec4 tint;
        varying vec4 texel;
        varying vec4 lightTexel;
        varying vec4 lighting;

        void main()
        {
            gl_Position = vec4(corner.xy * 2.0 - 1.0, 0.0, 1.0);
            tint = cornerTint;
            texel = cornerTexel;
            lightTexel = cornerLightTexel;
            lighting = cornerLighting;
            // Render targets are drawn upside down, and the library says by how much to nudge pixels onto its grid.
            gl_Position.y = gl_Position.y * {{PlaceFixName}}.y;
            gl_Position.xy += {{PlaceFixName}}.zw * gl_Position.w;
        }
        """;

    /// <summary>Makes the effect, whose parameters are the constants and then the textures, by their names.</summary>
    public Effect Load(GraphicsDevice device) => new(device, Pack());

    private byte[] Pack()
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            Write(writer);
        return stream.ToArray();
    }

    private void Write(BinaryWriter writer)
    {
        var signature = "MGFX"u8;
        writer.Write(signature);
        writer.Write(Version);
        writer.Write(OpenGl);
        // The library keeps one copy of each effect by this key.
        writer.Write(KeyOf(Name + PixelSource()));

        var hasConstants = Constants.Length > 0;
        writer.Write(hasConstants ? 1 : 0);
        if (hasConstants)
        {
            writer.Write(ConstantsName);
            writer.Write((short)(Constants.Length * 16));
            writer.Write(Constants.Length);
            for (var i = 0; i < Constants.Length; i++)
            {
                writer.Write(i);
                writer.Write((short)(i * 16));
            }
        }

        writer.Write(2);
        WriteShader(writer, isVertexShader: false, PixelSource());
        writer.Write((byte)Textures.Length);
        for (var slot = 0; slot < Textures.Length; slot++)
        {
            writer.Write((byte)0); // a two-dimensional sampler
            writer.Write((byte)slot);
            writer.Write((byte)slot);
            writer.Write(false); // with the state that the device holds for its slot
            writer.Write(TextureName(slot));
            writer.Write((byte)(Constants.Length + slot));
        }
        writer.Write((byte)(hasConstants ? 1 : 0));
        if (hasConstants)
            writer.Write((byte)0);
        writer.Write((byte)0);

        WriteShader(writer, isVertexShader: true, Preamble + VertexShader);
        writer.Write((byte)0);
        writer.Write((byte)0);
        writer.Write((byte)5);
        WriteAttribute(writer, "corner", VertexElementUsage.Position, 0);
        WriteAttribute(writer, "cornerTint", VertexElementUsage.Color, 0);
        WriteAttribute(writer, "cornerTexel", VertexElementUsage.TextureCoordinate, 0);
        WriteAttribute(writer, "cornerLightTexel", VertexElementUsage.TextureCoordinate, 1);
        WriteAttribute(writer, "cornerLighting", VertexElementUsage.TextureCoordinate, 2);

        writer.Write(Constants.Length + Textures.Length);
        foreach (var constant in Constants)
            WriteParameter(writer, EffectParameterClass.Vector, EffectParameterType.Single, constant, columns: 4);
        foreach (var texture in Textures)
            WriteParameter(writer, EffectParameterClass.Object, EffectParameterType.Texture2D, texture, columns: 0);

        writer.Write(1);
        writer.Write(Name);
        writer.Write(0);
        writer.Write(1);
        writer.Write(string.Empty);
        writer.Write(0);
        writer.Write(1); // the vertex shader
        writer.Write(0); // the pixel shader
        writer.Write(false); // and the device's own blend, depth and rasterizer states
        writer.Write(false);
        writer.Write(false);
        writer.Write(signature);
    }

    private string PixelSource()
    {
        var declarations = new StringBuilder(Preamble);
        if (Constants.Length > 0)
            declarations.AppendLine($"uniform vec4 {ConstantsName}[{Constants.Length}];");
        for (var slot = 0; slot < Textures.Length; slot++)
            declarations.AppendLine($"uniform sampler2D {TextureName(slot)};");
        declarations
            .AppendLine("varying vec4 tint;")
            .AppendLine("varying vec4 texel;")
            .AppendLine("varying vec4 lightTexel;")
            .AppendLine("varying vec4 lighting;");
        return declarations.AppendLine().Append(PixelShader).ToString();
    }

    private static string TextureName(int slot) => $"texture{slot}";

    private void WriteShader(BinaryWriter writer, bool isVertexShader, string source)
    {
        writer.Write(isVertexShader);
        writer.Write(Name);
        writer.Write(isVertexShader ? "Corners" : "Pixels");
        var code = Encoding.ASCII.GetBytes(source);
        writer.Write(code.Length);
        writer.Write(code);
    }

    private static void WriteAttribute(BinaryWriter writer, string name, VertexElementUsage usage, byte index)
    {
        writer.Write(name);
        writer.Write((byte)usage);
        writer.Write(index);
        writer.Write((short)0);
    }

    private static void WriteParameter(
        BinaryWriter writer,
        EffectParameterClass kind,
        EffectParameterType type,
        string name,
        int columns
    )
    {
        writer.Write((byte)kind);
        writer.Write((byte)type);
        writer.Write(name);
        writer.Write(string.Empty);
        writer.Write(0);
        writer.Write((byte)(columns > 0 ? 1 : 0));
        writer.Write((byte)columns);
        writer.Write(0);
        writer.Write(0);
        for (var i = 0; i < columns; i++)
            writer.Write(0f);
    }

    private static int KeyOf(string text)
    {
        var key = unchecked((int)2166136261);
        foreach (var letter in text)
            key = unchecked((key ^ letter) * 16777619);
        return key;
    }
}

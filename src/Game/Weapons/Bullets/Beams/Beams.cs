namespace Undermaw;

/// <summary>Stretches the picture and the hit area of anything that reaches along its own up axis.</summary>
public static class Beams
{
    public static void StretchTo(this SpriteRenderer picture, float length) => picture.size.Y = length;

    public static void StretchTo(this BoxCollider area, float length)
    {
        area.Size = area.Size with { Y = length };
        area.Offset = area.Offset with { Y = length / 2 };
    }
}

using System.Globalization;

namespace Undermaw;

/// <summary>Small sums that the whole game shares. Angles are degrees from up, counter-clockwise: 90 is left.</summary>
public static class Utility2D
{
    private const float ShortestDirection = 1e-15f;
    private const int DrawsPerRandom = 10;

    /// <summary>The angle of the direction from <paramref name="rhs"/> to <paramref name="lhs"/>, -180 to 180.</summary>
    public static float GetAngle(Vector2 lhs, Vector2 rhs)
    {
        var direction = lhs - rhs;
        var length = direction.Length();
        if (length < ShortestDirection)
            return 0;
        var angle = MathF.Acos(Maths.Clamp(direction.Y / length, -1, 1)) * Maths.RadToDeg;
        return lhs.X > rhs.X ? -angle : angle;
    }

    public static float GetAngleFromVector(Vector2 vector) => GetAngle(vector, Vector2.Zero);

    public static Vector2 GetVectorFromAngle(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle / 180 * MathF.PI);
        return new Vector2(-sin, cos);
    }

    /// <summary>An S-curve from 0 to 1, steeper for a larger <paramref name="a"/>.</summary>
    public static float Ease(float x, float a) => MathF.Pow(x, a) / (MathF.Pow(x, a) + MathF.Pow(1 - x, a));

    /// <summary>Points on an edge are inside.</summary>
    public static bool PointInTriangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        var (d1, d2, d3) = (PITSign(point, a, b), PITSign(point, b, c), PITSign(point, c, a));
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    public static bool CircleRectCollision(float cx, float cy, float radius, float rx, float ry, float rw, float rh)
    {
        var center = new Vector2(cx, cy);
        return Vector2.Distance(center, new Rect(rx, ry, rw, rh).ClosestPoint(center)) <= radius;
    }

    /// <summary>Reads "x,y".</summary>
    public static Vector2 ParseToVector2(string text)
    {
        var parts = text.Split(',');
        return new Vector2(ParseFloat(parts[0]), ParseFloat(parts[1]));
    }

    /// <summary>Reads "r,g,b,a", each from 0 to 1.</summary>
    public static Color ParseToColor(string text)
    {
        var parts = text.Split(',');
        return new Color(ParseFloat(parts[0]), ParseFloat(parts[1]), ParseFloat(parts[2]), ParseFloat(parts[3]));
    }

    /// <summary>The last of several draws.</summary>
    public static float GetRandom(float min, float max)
    {
        for (var draw = 1; draw < DrawsPerRandom; draw++)
            Rng.Range(min, max);
        return Rng.Range(min, max);
    }

    /// <summary>The last of several draws, below <paramref name="max"/>.</summary>
    public static int GetRandom(int min, int max)
    {
        for (var draw = 1; draw < DrawsPerRandom; draw++)
            Rng.Range(min, max);
        return Rng.Range(min, max);
    }

    public static bool ArrayContainsValue<T>(ICollection<T> values, T value) => values.Contains(value);

    /// <exception cref="InvalidDataException">The file is missing, or is no picture.</exception>
    public static Sprite GenerateSpriteFromPath(string path, Vector2 pivot, float pixelsPerUnit)
    {
        var bitmap =
            LoadTexture(path) ?? throw new InvalidDataException($"Image can't be read : {Path.GetFileName(path)}");
        return new Sprite(bitmap) { Pivot = pivot, PixelsPerUnit = pixelsPerUnit };
    }

    /// <summary>Null when the file is missing, or is neither a PNG nor a JPEG.</summary>
    public static Bitmap? LoadTexture(string path)
    {
        if (!File.Exists(path))
            return null;
        var bytes = File.ReadAllBytes(path);
        try
        {
            return ImageFile.Decode(bytes);
        }
        catch (Exception error)
        {
            // The decoder has no exception type of its own for a damaged picture.
            Log.Warning($"{Path.GetFileName(path)} is no picture: {error.Message}");
            return null;
        }
    }

    private static float PITSign(Vector2 a, Vector2 b, Vector2 c) =>
        (a.X - c.X) * (b.Y - c.Y) - (b.X - c.X) * (a.Y - c.Y);

    private static float ParseFloat(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}

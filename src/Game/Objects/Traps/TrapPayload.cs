using System.Globalization;

namespace Undermaw;

/// <summary>
/// How traps write and read their settings in a room file: plain numbers with a "." point. A text that cannot be read
/// is reported with its room's name, and the trap keeps what its template gave it.
/// </summary>
public static class TrapPayload
{
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Pair(Vector2 value) => $"{Number(value.X)},{Number(value.Y)}";

    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static bool TryPair(string text, out Vector2 value)
    {
        value = default;
        if (text.Split(',') is not [var x, var y] || !TryNumber(x, out var px) || !TryNumber(y, out var py))
            return false;
        value = new Vector2(px, py);
        return true;
    }

    /// <summary>Reads "x,y/x,y/...", or gives null when any piece is not a pair.</summary>
    public static Vector2[]? TryPairs(string text)
    {
        var pieces = text.Split('/');
        var pairs = new Vector2[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!TryPair(pieces[i], out pairs[i]))
                return null;
        }
        return pairs;
    }

    public static void Unreadable(Component trap, string key, string data) =>
        Log.Warning(
            $"The {key} of {trap.SceneObject.Name} in the room {RoomOf(trap)} is written as \"{data}\", "
                + "which it cannot read; it keeps its own settings."
        );

    private static string RoomOf(Component trap) =>
        trap.GetInParent<IRoom>().OrNull()?.SceneObject.Name ?? "outside any room";
}

namespace Undermaw;

/// <summary>Turns status texts, such as "POWER/10?GOLD>=1000", into modules, and rolls random ones for items.</summary>
public static partial class StatusUtility
{
    /// <summary>Makes the module for a text. A blank text and an unknown key give null.</summary>
    /// <param name="containsCondition">Whether what follows a question mark is read as the module's condition.</param>
    /// <exception cref="FormatException">A value is missing, or is not the number that the key needs.</exception>
    public static StatusModule? Find(string? src, bool containsCondition = false)
    {
        if (string.IsNullOrWhiteSpace(src))
            return null;

        var sections = containsCondition ? src.Split('?') : [src];
        var text = new StatusText(sections[0]);
        if (!Makers.TryGetValue(text.Key, out var make))
        {
            Log.Warning($"{text.Key} : there is no such effect");
            return null;
        }

        var module = make(text);
        if (sections.Length > 1)
            module.SetCondition(sections[1]);
        return module;
    }

    /// <summary>Makes a module for each text. One that gives none leaves a null in its place.</summary>
    public static StatusModule?[] FindAll(IEnumerable<string?> src, bool containsCondition = false) =>
        [.. src.Select(text => Find(text, containsCondition))];

    /// <summary>Marks the text of an off-hand weapon, if it is of a kind that binds to a hand.</summary>
    public static string? AttachOffHandString(string? src)
    {
        if (string.IsNullOrWhiteSpace(src))
            return null;

        var text = new StatusText(src);
        var needsMarker = text.Key switch
        {
            "EXPLOSIVE_BULLET" or "PAIN_DETECTION" => text.ValueCount != 2,
            "AUTOMATIC_FIRE" or "INFINITY_SHOT" => text.ValueCount != 1,
            _ => false,
        };
        return needsMarker ? $"{src}/{StatusText.OffHandMarker}" : src;
    }
}

/*
 * Holds what a costume file says and picks its texts by language. UserCostumeFolder fills the
 * fields by deserializing the JSON, so the field names double as the file's keys and renaming one
 * breaks existing costumes. That class also checks the values, since nothing is validated here.
 * GetName and GetDescrioption both go through TextsIn and then fall back to English and at last to
 * an empty string, so neither returns null.
 */
namespace Undermaw;

/// <summary>The metadata.json of a player's own costume. Whatever is nullable may be missing from the file.</summary>
public sealed class CostumeMetadata
{
    public ulong id;
    public string? name_korean;
    public string? description_korean;
    public string? name_english;
    public string? description_english;
    public string? name_japanese;
    public string? description_japanese;
    public string? name_simplified_chinese;
    public string? description_simplified_chinese;
    public string? name_traditional_chinese;
    public string? description_traditional_chinese;
    public string? name_russian;
    public string? description_russian;
    public string? name_spanish;
    public string? description_spanish;
    public string? name_german;
    public string? description_german;
    public string? name_portuguese;
    public string? description_portuguese;
    public string[]? stats;
    /// <summary>
    /// Only the first five are used, and codes that yield no item are dropped without an error.
    /// </summary>
    public int[]? startingItems;
    public string? filename_hand;
    public int ppu_hand;
    public Vector2 pivot_hand;
    public bool hideDefaultMainHand;
    public bool hideDefaultOffHand;
    public string? filename_icon;
    public CostumeAnimationMetadata? idle;
    public CostumeAnimationMetadata? run;
    public CostumeAnimationMetadata? jump;
    public CostumeAnimationMetadata? die;
    public int[]? runFootstepFrame;
    public CostumeDecorationMetadata[]? decorations;

    /// <summary>
    /// Only null falls back: a name that is present but empty is returned as it is.
    /// </summary>
    public string GetName(string language) => TextsIn(language).Name ?? name_english ?? "";

    public string GetDescrioption(string language) => TextsIn(language).Description ?? description_english ?? "";

    /// <summary>
    /// Name and description fall back separately, so a Korean name without a Korean description is
    /// shown with the English description. An unlisted language gets the English pair.
    /// </summary>
    private (string? Name, string? Description) TextsIn(string language) =>
        language switch
        {
            Languages.Korean => (name_korean, description_korean),
            Languages.Japanese => (name_japanese, description_japanese),
            Languages.SimplifiedChinese => (name_simplified_chinese, description_simplified_chinese),
            Languages.TraditionalChinese => (name_traditional_chinese, description_traditional_chinese),
            Languages.Russian => (name_russian, description_russian),
            Languages.Spanish => (name_spanish, description_spanish),
            Languages.German => (name_german, description_german),
            Languages.Portuguese => (name_portuguese, description_portuguese),
            _ => (name_english, description_english),
        };
}

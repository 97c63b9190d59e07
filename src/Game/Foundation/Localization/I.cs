namespace Undermaw;

/// <summary>The short way to a text in the player's language.</summary>
public static class I
{
    /// <summary>The text of a key; empty when there is none.</summary>
    public static string _(string? key) => MyLocalization.Instance.GetTextValue(key);

    /// <summary>Fills in a placeholder, such as ":gold:", and the form of the word that it counts, if any.</summary>
    public static string Convert(string str, string keyword, string convertValue) =>
        PluralForms.Fill(str, keyword, convertValue, MyLocalization.Instance.GetCurrentLanguage());
}

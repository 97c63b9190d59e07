namespace Undermaw;

/// <summary>The bulleted lines in which items, dishes and costumes list their effects.</summary>
public static class EffectLines
{
    /// <summary>What parts words: nothing in the languages that are written without spaces.</summary>
    public static string Space =>
        MyLocalization.Instance.GetCurrentLanguage() is "japanese" or "simplified_chinese" or "traditional_chinese"
            ? ""
            : " ";

    public static string Bullet(string text) => $"{Space}{I._("ZZZZZZ_List")}{Space}{text}";

    public static string Bullet(string text, StatusModule.EffectType kind) => Bullet(Colored(text, kind));

    public static string Colored(string text, StatusModule.EffectType kind)
    {
        var color = kind switch
        {
            StatusModule.EffectType.POSITIVE => "#00ff00ff",
            StatusModule.EffectType.NEGATIVE => "#ff0000ff",
            StatusModule.EffectType.CHOKM_AEMAE => "#ffff00ff",
            StatusModule.EffectType.LEGEND => "#00DD00ff",
            _ => "#ffffffff",
        };
        return $"<color={color}>{text}</color>";
    }
}

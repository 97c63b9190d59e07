namespace Undermaw;

/// <summary>One line of a run's log, and the experience that it is worth.</summary>
public struct Activity
{
    /// <summary><see cref="ERROR"/> stands for an entry that a save had lost.</summary>
    public enum Type
    {
        RESCUE,
        KILL_BOSS,
        KILL_MONSTER,
        PORTAL,
        TASK_CLEAR,
        ERROR,
        DEFEAT,
    }

    public Type type;

    /// <summary>Already in the player's language.</summary>
    public string content;
    public bool succeeded;
    public int exp;

    /// <param name="text">A name for a rescue, a kill or a defeat; otherwise the whole line.</param>
    public Activity(Type type, string text, int exp)
    {
        this.type = type;
        this.exp = exp;
        content = type switch
        {
            Type.RESCUE => Naming("UI_Activity_Rescue", text),
            Type.KILL_BOSS => Naming("UI_Activity_Kill", text),
            Type.DEFEAT => Naming("UI_Activity_Defeat", text),
            _ => text,
        };
    }

    public void Success() => succeeded = true;

    private const string NamePlace = ":name:";

    /// <summary>Where the line's own first word comes before the name, a name's leading article takes the line's case.</summary>
    private const string ArticleKey = "UI_Name_LeadingArticle";

    private static string Naming(string key, string name)
    {
        var line = I._(key);
        var article = I._(ArticleKey);
        if (
            line.IndexOf(NamePlace, StringComparison.Ordinal) > 0
            && article != ""
            && name.StartsWith(article, StringComparison.Ordinal)
        )
            name = article.ToLowerInvariant() + name[article.Length..];
        return I.Convert(line, NamePlace, name);
    }
}

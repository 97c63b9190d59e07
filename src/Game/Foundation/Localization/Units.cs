namespace Undermaw;

/// <summary>
/// Numbers with their units, written as the player's language writes them: each form is a text of the table, into which
/// the number goes as it is given here.
/// </summary>
public static class Units
{
    /// <summary>"5s", with the number as the caller writes it ("1.5", "5").</summary>
    public static string Seconds(string number) => I.Convert(I._("UI_Unit_Seconds"), ":second:", number);

    public static string Seconds(float seconds) => Seconds(Figures.Write(seconds, Figures.Tenths));

    /// <summary>"120G": a price on a sign, the gold of a run or of a slot.</summary>
    public static string Gold(int gold) => I.Convert(I._("UI_Unit_Gold"), ":gold:", $"{gold}");

    /// <summary>"120G" with the unit in a colour of its own, as the reroll button writes its price.</summary>
    public static string Gold(int gold, string unitColor)
    {
        var form = I._("UI_Unit_Gold");
        var at = form.IndexOf(":gold:", StringComparison.Ordinal);
        if (at < 0)
            return Gold(gold);
        return $"{Tinted(form[..at], unitColor)}{gold}{Tinted(form[(at + ":gold:".Length)..], unitColor)}";
    }

    /// <summary>"120 G": the gold of a result and the coins that rise over the world.</summary>
    public static string GoldApart(int gold) => I.Convert(I._("UI_Unit_GoldApart"), ":gold:", $"{gold}");

    /// <summary>"3F": the number of a floor.</summary>
    public static string Floor(int floor) => I.Convert(I._("UI_Unit_Floor"), ":n:", $"{floor}");

    /// <summary>"+25 HP": the health that a fairy gives back, over the one it heals.</summary>
    public static string HealthGained(int health) => I.Convert(I._("UI_Unit_HealthGained"), ":hp:", $"{health}");

    /// <summary>"+10 MAX HP": maximum health gained for the rest of the run.</summary>
    public static string MaxHealthGained(int health) =>
        I.Convert(I._("UI_Unit_MaxHealthGained"), ":maxhp:", $"{health}");

    /// <summary>"1.5m": a distance in the world, one unit a metre.</summary>
    public static string Metres(float metres) =>
        I.Convert(I._("UI_Unit_Metres"), ":distance:", Figures.Write(metres, Figures.Tenths));

    /// <summary>"01h 02m 05s", or "01m 15s" without the hours; each number has two digits at least.</summary>
    public static string Duration(int hours, int minutes, int seconds, bool withHours) =>
        Filled(withHours ? "UI_Time_Run" : "UI_Time_RunShort", hours, minutes, seconds);

    /// <summary>"01H 05M", the time played of a slot.</summary>
    public static string Played(int hours, int minutes) => Filled("UI_Time_Played", hours, minutes, 0);

    /// <summary>
    /// Writes a whole number of seconds in the language's unit, as "3s", allocating only when the text changes: the
    /// countdowns of the display call it every frame.
    /// </summary>
    public static void ShowSeconds(this Text label, int seconds)
    {
        var form = I._("UI_Unit_Seconds");
        var at = form.IndexOf(":second:", StringComparison.Ordinal);
        var before = at < 0 ? [] : form.AsSpan(0, at);
        var after = at < 0 ? form : form.AsSpan(at + ":second:".Length);
        Span<char> buffer = stackalloc char[64];
        if (!buffer.TryWrite($"{before}{seconds}{after}", out var length))
        {
            label.text = Seconds($"{seconds}");
            return;
        }
        if (!buffer[..length].SequenceEqual(label.text))
            label.text = buffer[..length].ToString();
    }

    private static string Tinted(string words, string color) =>
        string.IsNullOrWhiteSpace(words) ? words : $"<color={color}>{words}</color>";

    private static string Filled(string key, int hours, int minutes, int seconds) =>
        I.Convert(
            I.Convert(I.Convert(I._(key), ":hours:", $"{hours:D2}"), ":minutes:", $"{minutes:D2}"),
            ":seconds:",
            $"{seconds:D2}"
        );
}

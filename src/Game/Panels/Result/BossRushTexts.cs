namespace Undermaw;

/// <summary>How the boss rush's panels write their numbers and times.</summary>
public static class BossRushTexts
{
    /// <summary>Thousands grouped, no decimals: "45,250".</summary>
    public static string Number(int value) => Figures.Write(value, Figures.Grouped);

    /// <summary>"01m 15s", or "01h 02m 05s" from the first hour on, from the whole seconds.</summary>
    public static string Duration(float seconds) => RunTexts.Duration(seconds, alwaysShowHours: false);

    /// <summary>How far through the ring a fight is: "Keeper 4 of 11".</summary>
    public static string Fight(int fight, int count) => OfCount("UI_BossRush_Fight", fight, count);

    /// <summary>How a rush ended: won with so many keepers beaten, or fallen at one of them.</summary>
    public static string Outcome(bool isSuccess, int fights, int count) =>
        OfCount(isSuccess ? "UI_BossRush_Won" : "UI_BossRush_Fallen", fights, count);

    private static string OfCount(string key, int fight, int count) =>
        I.Convert(I.Convert(I._(key), ":fight:", $"{fight}"), ":count:", $"{count}");
}

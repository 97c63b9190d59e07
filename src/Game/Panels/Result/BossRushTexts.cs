using System.Globalization;

namespace Undermaw;

/// <summary>How the boss rush's panels write their numbers and times.</summary>
public static class BossRushTexts
{
    /// <summary>Thousands grouped, no decimals: "45,250".</summary>
    public static string Number(int value) => string.Format(CultureInfo.InvariantCulture, "{0:#,0}", value);

    /// <summary>"01m 15s", or "01h 02m 05s" from the first hour on, from the whole seconds.</summary>
    public static string Duration(float seconds) => RunTexts.Duration(seconds, alwaysShowHours: false);
}

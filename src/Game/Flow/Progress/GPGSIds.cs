/*
 * Gives each achievement one string that several places must agree on. AchievementManager unlocks
 * by these constants directly or through GetID, and GPGSManager's table maps boss keys to them.
 * AchievementPanel marks a row as earned when the record's asset name is among the recorded
 * achievements, so changing a value here also means renaming its record, and achievements recorded
 * under the old value would no longer match.
 */
namespace Undermaw;

/// <summary>The ids by which the outside services know the achievements.</summary>
public static class GPGSIds
{
    public const string achievement_chapter_1 = "chapter_1";
    public const string achievement_chapter_2 = "chapter_2";
    /// <summary>
    /// This is chapter 2.5: Checked_CHAPTER_2_5 unlocks it once the slot's AllGameCleared flag is
    /// set.
    /// </summary>
    public const string achievement_chapter_25 = "chapter_25";
    /// <summary>
    /// GetID reaches it by a different word, "HONOR_TRAINEE".
    /// </summary>
    public const string achievement_chief_trainee = "chief_trainee";
    /// <summary>
    /// Has two ways in: the check on the saved golem kills, and the boss key "DEFEAT_VIRA_VIZ".
    /// </summary>
    public const string achievement_clear_the_trials = "clear_the_trials";
    public const string achievement_dimensional_lord = "dimensional_lord";
    public const string achievement_glutton = "glutton";
    public const string achievement_pemmoras_best_customer = "pemmoras_best_customer";
    public const string achievement_master_adventurer = "master_adventurer";
    /// <summary>
    /// Also has two ways in: the name "DEFEAT_ROELYNN" in GetID and the boss key "DEFEAT_ZEZAVUDA".
    /// </summary>
    public const string achievement_master_of_the_manor = "master_of_the_manor";
    public const string achievement_meister = "meister";
    public const string achievement_on_a_diet = "on_a_diet";
    public const string achievement_overflowing_blessings = "overflowing_blessings";
    public const string achievement_rebuild_complete = "rebuild_complete";
    /// <summary>
    /// Reported under the name "BOSSRUSH".
    /// </summary>
    public const string achievement_second_mouth = "second_mouth";
    public const string achievement_the_fused_machine = "the_fused_machine";
    public const string achievement_the_ice_witch = "the_ice_witch";
    public const string achievement_the_incarnation_of_greed = "the_incarnation_of_greed";
    public const string achievement_the_lead_actor = "the_lead_actor";
    public const string achievement_the_little_devil_lord = "the_little_devil_lord";
    public const string achievement_the_lizard_king = "the_lizard_king";
    public const string achievement_the_prisoner_of_the_dark_sword = "the_prisoner_of_the_dark_sword";
    public const string achievement_the_warden_of_the_underground_prison = "the_warden_of_the_underground_prison";
    public const string achievement_vip = "vip";

    /// <summary>The id for a name that other code reports; empty for an unknown name.</summary>
    public static string GetID(string name) =>
        name switch
        {
            "MASTER_ADVENTURER" => achievement_master_adventurer,
            "HONOR_TRAINEE" => achievement_chief_trainee,
            "MEISTER" => achievement_meister,
            "DEFEAT_ROELYNN" => achievement_master_of_the_manor,
            "BOSSRUSH" => achievement_second_mouth,
            "DIMENSION_LORD" => achievement_dimensional_lord,
            "DIETING" => achievement_on_a_diet,
            "VIP" => achievement_vip,
            _ => "",
        };
}

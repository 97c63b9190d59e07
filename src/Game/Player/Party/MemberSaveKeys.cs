namespace Undermaw;

/// <summary>
/// A member's own section of the keys of a saved run: "SavedPlayer" for the hero, "SavedPlayer2P" for the dog. The
/// run's own keys stand apart, in <see cref="HeroSaveKeys"/>, under the names the first slots gave them.
/// </summary>
public sealed class MemberSaveKeys
{
    public static readonly MemberSaveKeys Hero = new("SavedPlayer", "SavedPlayer_Hp_Ratio", isDie: null);

    public static readonly MemberSaveKeys Dog = new(
        "SavedPlayer2P",
        "SavedPlayer2P_Hp_Ratio",
        "SavedPlayer2P_IsDie",
        item: "SavedPlayer2P_Item",
        skill: "SavedPlayer2P_Skill"
    );

    private MemberSaveKeys(string section, string healthRatio, string? isDie, string? item = null, string? skill = null)
    {
        Section = section;
        HealthRatio = healthRatio;
        IsDie = isDie;
        Item = item;
        Skill = skill;
    }

    public string Section { get; }

    public string HealthRatio { get; }

    /// <summary>Null for a member who is never saved down: the hero, whose fall ends the run before it is saved.</summary>
    public string? IsDie { get; }

    /// <summary>The one weapon of a member who has one place for it; the hero's places are the run's.</summary>
    public string? Item { get; }

    public string? Skill { get; }
}

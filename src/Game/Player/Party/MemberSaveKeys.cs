namespace Undermaw;

/// <summary>
/// A member's own section of the keys of a saved run: "SavedPlayer" for the hero, "SavedPlayer2P" for the dog. The
/// run's own keys stand apart, in <see cref="HeroSaveKeys"/>, under the names the first slots gave them.
/// </summary>
public sealed class MemberSaveKeys(string section, bool savesDeath)
{
    public static readonly MemberSaveKeys Hero = new("SavedPlayer", savesDeath: false);
    public static readonly MemberSaveKeys Dog = new("SavedPlayer2P", savesDeath: true);

    public string Section { get; } = section;

    public string HealthRatio { get; } = section + "_Hp_Ratio";

    /// <summary>Null for a member who is never saved down: the hero, whose fall ends the run before it is saved.</summary>
    public string? IsDie { get; } = savesDeath ? section + "_IsDie" : null;

    /// <summary>The item in one of its places; a member with one place has it at the section's item key itself.</summary>
    public string Item(string place = "") => place.Length == 0 ? Section + "_Item" : $"{Section}_Item_{place}";

    public string Skill { get; } = section + "_Skill";
}

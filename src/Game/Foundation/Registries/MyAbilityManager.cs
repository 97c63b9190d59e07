/*
 * Keeps the ability records in a table by id. Creating the instance loads nothing: until
 * Initialize runs, LoadEnd is false, Count is 0 and GetAbility returns null, as it also does for
 * an unknown id.
 */
namespace Undermaw;

/// <summary>Every ability that the hero can train.</summary>
public sealed class MyAbilityManager
{
    private static readonly PerGame<MyAbilityManager> instance = new(() => new MyAbilityManager());

    private Dictionary<int, MyAbilityData> abilities = [];

    public static MyAbilityManager Instance => instance.Value;

    public bool LoadEnd { get; private set; }

    public int Count => abilities.Count;

    public void Initialize()
    {
        abilities = Records.ById(
            Resources.LoadAll<MyAbilityData>("Abilities"),
            ability => ability.id,
            "<ABILITY MANAGER>",
            " : an id of 0 is no id, and it is left out"
        );
        LoadEnd = true;
    }

    public MyAbilityData? GetAbility(int id) => abilities.GetValueOrDefault(id);

    public IReadOnlyDictionary<int, MyAbilityData> GetAllAbilities() => abilities;
}

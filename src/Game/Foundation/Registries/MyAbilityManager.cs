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
            " : ID가 유효하지 않습니다."
        );
        LoadEnd = true;
    }

    public MyAbilityData? GetAbility(int id) => abilities.GetValueOrDefault(id);

    public IReadOnlyDictionary<int, MyAbilityData> GetAllAbilities() => abilities;
}

/*
 * Initialize fills a dictionary from the skill assets and sets LoadEnd; until it has run, lookups
 * find nothing.
 */
namespace Undermaw;

/// <summary>The dog's skills by id, so that a saved run can name the one that it holds.</summary>
public sealed class MyDogSkillManager
{
    private const string Folder = "Skills/Dog";

    private static readonly PerGame<MyDogSkillManager> instance = new(() => new());

    private readonly Dictionary<int, SkillData> skills = [];

    public static MyDogSkillManager Instance => instance.Value;

    public bool LoadEnd { get; private set; }
    public int Count => skills.Count;

    public void Initialize()
    {
        skills.Clear();
        foreach (var skill in Resources.LoadAll<SkillData>(Folder))
        {
            // An id of 0 counts as unset, and such a skill is left out. Of two skills sharing an
            // id, the first loaded stays.
            if (skill.id == 0)
                Log.Warning($"The dog's skill {skill} has no id");
            else
                skills.TryAdd(skill.id, skill);
        }
        LoadEnd = true;
    }

    /// <summary>
    /// Gives null for an unknown id.
    /// </summary>
    public SkillData? GetSkill(int id) => skills.GetValueOrDefault(id);

    public SkillData[] GetAll() => [.. skills.Values];
}

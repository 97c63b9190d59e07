namespace Undermaw;

/// <summary>
/// A wandering smith in the dungeon who offers one weapon upgrade a floor: a few options, for weapons of one kind. His
/// offer stands on a little board above him until he has done the work.
/// </summary>
public sealed partial class NPC_Anvilsmith : NPC_Basic, ILoadableProp
{
    public const string UsedKey = "AnvilSmith_Used";

    [TextKey]
    public string[] firstSay = [];

    [TextKey]
    public string[] mainSay = [];

    [TextKey]
    public string[] usedSay = [];

    public RandomAnvilChanger? changer;

    /// <summary>The board above him with his offer; hidden once he is spent.</summary>
    public SceneObject? uiCanvas;
    public Text? criteriaText;
    public Text? statusText;
    public List<Module> modulesList = [];
    public Module? selectedModule;
    public bool isSelected;
    public bool used;

    public bool IsLoaded { get; set; }

    public string[] SelectedModules => selectedModule?.module ?? [];

    public Criteria SelectedCriteria => selectedModule?.criteria ?? Criteria.None;

    public void SetRoom(IRoom room)
    {
        if (propSeed.OrNull() is { } seed)
            Rng.Seed(seed.Seed);
        SetEffect();
        LoadProp(room.ProceduralDungeon);
        SeedChanger();
    }

    public void LoadProp(IProceduralDungeon? node)
    {
        if (node.IsGone() || IsLoaded)
            return;
        used = bool.TryParse(node.GetObjectData(UsedKey), out var spent) && spent;
        if (used)
            Use();
        IsLoaded = true;
    }

    /// <summary>Makes a fresh offer, which is never the one that was on the board.</summary>
    public void SetEffect()
    {
        uiCanvas.OrNull()?.SetActive(true);
        changer.OrNull()?.used = false;
        used = false;
        if (modulesList.Count == 0)
        {
            statusText.OrNull()?.text = "";
            return;
        }

        var current = selectedModule == null ? -1 : modulesList.IndexOf(selectedModule);
        var index = Rng.Range(0, modulesList.Count);

        // With one module there is nothing else to offer, and it stays on the board.
        if (modulesList.Count > 1)
        {
            while (index == current)
                index = Rng.Range(0, modulesList.Count);
        }
        selectedModule = modulesList[index];
        isSelected = true;
        UpdateText();
    }

    public void UpdateText()
    {
        if (!isSelected || selectedModule == null)
            return;
        var lines = StatusUtility.FindAll(selectedModule.module).OfType<StatusModule>().Select(module => module + "\n");
        statusText.OrNull()?.text = string.Concat(lines);
        criteriaText.OrNull()?.text = CriteriaLine(selectedModule.criteria);
    }

    /// <summary>What the anvil panel shows of his offer: the kind of weapon, then what it gains.</summary>
    public string OfferText()
    {
        if (selectedModule == null)
            return "";
        var gains = StatusUtility
            .FindAll(selectedModule.module)
            .OfType<StatusModule>()
            .Select(module => $"{I._("ZZZZZZ_List")} {UI_AnvilPanel.ColorTag(module.GetEffectType())}{module}</color>");
        return string.Join("\n", [CriteriaLine(selectedModule.criteria), .. gains]);
    }

    public void Use()
    {
        uiCanvas.OrNull()?.SetActive(false);
        changer.OrNull()?.used = true;
        Get<MapObject>().OrNull()?.DestroyMapObject();
        used = true;
    }

    public void SaveState() => StageManager.CurrentNode.OrNull()?.AddObjectData(UsedKey, used.ToString());

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (used)
        {
            Say(usedSay);
            return;
        }
        var hasMet = GetFirstSayCriteria();
        Ask(
            hasMet ? mainSay : firstSay,
            Choice("Upgrade", () => UIManager.Instance.anvilPanel.OrNull()?.OpenPanel(this)),
            Nothing
        );
        if (!hasMet)
            SetFirstSay();
    }

    /// <summary>A developer's look over the list: every option must be one that the game can read.</summary>
    public void Validate()
    {
        for (var i = 0; i < modulesList.Count; i++)
        {
            foreach (var text in modulesList[i].module.Where(text => StatusUtility.Find(text) == null))
                Log.Error($"The anvilsmith's module {i} has an option that cannot be read: {text}");
        }
    }

    protected override void Created() => MyLocalization.Instance.onCountryChange += UpdateText;

    protected override void Started()
    {
        base.Started();
        if (GameManager.Instance.isTestMode && !GameManager.Instance.inDungeon)
        {
            if (propSeed.OrNull() is { } seed)
                Rng.Seed(seed.Seed);
            SetEffect();
        }
        if (StageManager.CurrentNode is { } node)
            LoadProp(node);
        if (changer != null && changer.Get<PropSeed>() == null)
            SeedChanger();
    }

    protected override void Tick()
    {
        if (GameManager.Instance.isTestMode && Input.Pressed(Key.F5))
            SetEffect();
    }

    protected override void Destroyed() => MyLocalization.Instance.onCountryChange -= UpdateText;

    /// <summary>His machine draws from a seed of its own, which comes from his, so that it stands again after a reload.</summary>
    private void SeedChanger()
    {
        if (changer == null)
            return;
        if (propSeed.OrNull() is { } seed)
            Rng.Seed(seed.Seed);
        PropSeed.Give(changer.SceneObject, Rng.Range(0, PropSeed.SeedLimit));
    }

    private static string CriteriaLine(Criteria criteria) =>
        Enum.IsDefined(criteria) ? I._($"AnvilSmith_Criteria_{criteria}") : "???";
}

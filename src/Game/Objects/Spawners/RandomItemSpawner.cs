/*
 * Builds a row of pedestals, fills them from one random tier, and ends the set as soon as one
 * pedestal stands empty. Started works in order: pedestals, legend check, seed, saved state, then
 * either CreateItem or the eating of a set already used. After that Tick watches the connected
 * links, while a pick-up goes through OnPickedUp, which writes the flag that a later Started
 * reads. The room text has to be imported before Started, which builds the pedestals from
 * itemPositions.
 */
using System.Globalization;

namespace Undermaw;

/// <summary>
/// A row of pedestals, each with an item of one tier, of which the hero may take one: the pedestals then eat the rest.
/// Where the pedestals stand comes from the room file, as "x,y/x,y/...".
/// </summary>
public sealed class RandomItemSpawner : Component, IExportableProp
{
    public const string KeyPrefix = "RandomItemSpawner_";

    // Written as "RandomItemSpawner_<seed>_Use" once an item of the set is taken.
    private const string UsedSuffix = "_Use";
    private const string ItemTemplate = "Objects/Item";
    private const int LegendsNeeded = 4;
    /// <summary>
    /// Keeps the draw in Started below the legend band, which begins above 0.9: up to 0.2 gives
    /// common, up to 0.65 uncommon, and the rest up to 0.7 rare.
    /// </summary>
    private const float FirstDrawCeiling = 0.7f;

    // Repeated draws that keep one set free of doubles; this many only fail when the tier has run out.
    private const int MostDraws = 200;
    private static readonly Vector2 ItemRise = new(0, 0.7f);

    [Transient]
    public PropSeed? propSeed;
    public AudioClip? eatClip;
    public List<Vector2> itemPositions = [];
    public required RandomItemSpawnPosition positionPrefab;

    [Transient]
    public RandomItemSpawnPosition[] itemSpawnPositions = [];
    public bool noLegend;
    public string saveKeyBase = "";

    private bool finished;

    public bool Finished => finished;

    public static ItemRarityTier GetItemRarity(float r) =>
        r switch
        {
            <= 0.2f => ItemRarityTier.COMMON,
            <= 0.65f => ItemRarityTier.UNCOMMON,
            <= 0.9f => ItemRarityTier.RARE,
            _ => ItemRarityTier.LEGEND,
        };

    public string GetKey() => "randomitemspawner";

    /// <summary>
    /// The invariant culture keeps the decimal point a point, so that a comma only parts x from y:
    /// (1.5, 0) and (-2, 1) become "1.5,0/-2,1".
    /// </summary>
    public string ExportToString() =>
        string.Join('/', itemPositions.Select(point => FormattableString.Invariant($"{point.X:G7},{point.Y:G7}")));

    /// <summary>Keeps the template's positions when the text cannot be read, and says which room's it was.</summary>
    public void ImportFromString(string data)
    {
        // The points gather in a list of their own, so that a bad piece halfway leaves
        // itemPositions whole. An empty text is refused too, being one piece without a comma.
        var read = new List<Vector2>();
        foreach (var piece in data.Split('/'))
        {
            if (
                piece.Split(',') is not [var x, var y]
                || !float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px)
                || !float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py)
            )
            {
                Log.Warning(
                    $"The pedestals of the room {RoomName} are written as \"{data}\", which is no list of x,y."
                );
                return;
            }
            read.Add(new Vector2(px, py));
        }
        itemPositions = read;
    }

    /// <summary>Puts an item of the tier that <paramref name="r"/> falls in on each pedestal, never one twice.</summary>
    public void CreateItem(float r)
    {
        var tier = GetItemRarity(r);
        if (tier == ItemRarityTier.LEGEND && noLegend)
            tier = ItemRarityTier.RARE;
        // The items of an earlier call go first, so that a set can be drawn anew.
        ClearItem();
        var template = Resources.Find<SceneObject>(ItemTemplate);
        // Common has no weight of its own: it is asked for with all three at zero.
        var (uncommon, rare, legend) = tier switch
        {
            ItemRarityTier.COMMON => (0f, 0f, 0f),
            ItemRarityTier.UNCOMMON => (1f, 0f, 0f),
            ItemRarityTier.RARE => (0f, 1f, 0f),
            _ => (0f, 0f, 1f),
        };
        var drawn = new List<int>();
        foreach (var (index, pedestal) in itemSpawnPositions.Index())
        {
            // Tick would take an unfilled pedestal for one whose item is gone, so the row is cut
            // instead. With three pedestals and two different records, the draw fails at index 2
            // and two pedestals stay.
            if (DrawUnlike(drawn, uncommon, rare, legend) is not { } record)
            {
                // The tier has no more to give: the set is as long as it can be filled.
                Shorten(index);
                return;
            }
            drawn.Add(record.id);
            if (template == null)
                continue;
            var made = Scene.Spawn(template, pedestal.Position + ItemRise, parent: SceneObject.Parent);
            if (made.Get<Item>() is not { } item)
                continue;
            item.SetItem(record.id);
            // The key is empty when there is no current node or no seed, and then the pick-up is
            // not recorded. The item carries the key itself because the handler is static.
            if (saveKeyBase != "")
            {
                item.parentID = saveKeyBase;
                item.getDelegate += OnPickedUp;
            }
            pedestal.connected = item;
        }
    }

    /// <summary>
    /// Leaves the links empty, which Tick reads as an item taken: unless the set is finished,
    /// refill it before the next Tick.
    /// </summary>
    public void ClearItem()
    {
        foreach (var pedestal in itemSpawnPositions)
        {
            if (pedestal == null || pedestal.connected == null)
                continue;
            pedestal.connected.SceneObject.Destroy();
            pedestal.connected = null;
        }
    }

    /// <summary>
    /// Hides the items but keeps them connected, so that Tick does not take the set for spent.
    /// </summary>
    public void InactivateItem()
    {
        foreach (var pedestal in itemSpawnPositions)
            pedestal.connected.OrNull()?.SceneObject.SetActive(false);
    }

    protected override void Started()
    {
        itemSpawnPositions =
        [
            .. itemPositions.Select(point =>
            {
                var pedestal = Scene.Spawn(positionPrefab, SceneObject);
                pedestal.SceneObject.LocalPosition = point;
                return pedestal;
            }),
        ];
        // Three available legends set this, four do not. CreateItem reads it, so it must be known
        // before the draw.
        noLegend = MyItemManager.Instance.GetAvailableItemCount(ItemRarityTier.LEGEND) < LegendsNeeded;
        propSeed = Get<PropSeed>();
        if (propSeed != null)
            Rng.Seed(propSeed.Seed);
        if (StageManager.CurrentNode is { } node && propSeed != null)
        {
            saveKeyBase = KeyPrefix + propSeed.Seed;
            // Missing or unreadable data counts as unused.
            finished = bool.TryParse(node.GetObjectData(saveKeyBase + UsedSuffix), out var used) && used;
        }
        // A used set gets no items: its pedestals only play the eating, and finished keeps Tick
        // from starting it again.
        if (finished)
            Array.ForEach(itemSpawnPositions, pedestal => pedestal.Eat());
        else if (itemSpawnPositions.Length > 0)
            CreateItem(Rng.Range(0, FirstDrawCeiling));
    }

    protected override void Tick()
    {
        if (finished || itemSpawnPositions.Length == 0)
            return;
        if (Array.TrueForAll(itemSpawnPositions, pedestal => pedestal.connected != null))
            return;
        // Eat clears canEat on the items that are left; they are destroyed later, when the
        // animation calls DestroyItem.
        Array.ForEach(itemSpawnPositions, pedestal => pedestal.Eat());
        SoundManager.PlayFX(eatClip);
        finished = true;
    }

    /// <summary>
    /// Null means that the pool gave nothing or that every draw was a double. The caller adds the
    /// id to the drawn list.
    /// </summary>
    private static MyItemData? DrawUnlike(List<int> drawn, float uncommon, float rare, float legend)
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var record = MyItemManager.Instance.GetRandomItemAvailableWithCriteria(uncommon, rare, legend);
            if (record == null)
                return null;
            if (!drawn.Contains(record.id))
                return record;
        }
        return null;
    }

    private static void OnPickedUp(Item item)
    {
        if (item.parentID == "" || StageManager.CurrentNode is not { } node)
            return;
        // The flag goes into the node before the save, so that the save can include it.
        node.AddObjectData(item.parentID + UsedSuffix, bool.TrueString);
        StageManager.SaveRunIfAny();
    }

    /// <summary>Takes away the pedestals from this one on.</summary>
    private void Shorten(int count)
    {
        foreach (var pedestal in itemSpawnPositions.Skip(count))
            pedestal.SceneObject.Destroy();
        itemSpawnPositions = itemSpawnPositions[..count];
    }

    private string RoomName => SceneObject.Root.Name;
}

using System.Globalization;

namespace Undermaw;

/// <summary>
/// Lays one weapon for the dog in its room, drawn from the pools that fit the floor's depth, never the one the dog holds.
/// Once the dog has taken it, the floor remembers, and a reload lays nothing.
/// </summary>
public sealed class RandomItemSpawner_2P : Component, ILoadableProp, ISelfChecking
{
    public const string SaveKeyBase = "RandomItemSpawner_2P";
    public const string TakenSuffix = "_Get";

    // The floors' progress grows in steps of a fifth, and each pool serves a band of it.
    private const float ShallowEnd = 0.6f;
    private const float MiddleStart = 0.2f;
    private const float MiddleEnd = 0.8f;
    private const float DeepStart = 0.4f;
    private const float ProgressStep = 0.2f;

    public List<MyWeaponData> weaponPool_Level_1 = [];
    public List<MyWeaponData> weaponPool_Level_2 = [];
    public List<MyWeaponData> weaponPool_Level_3 = [];

    /// <summary>Kept with the others, but never drawn from.</summary>
    public List<MyWeaponData> weaponPool_torvane = [];

    [Transient]
    public List<MyWeaponData> weaponPool = [];
    public SpriteRenderer? _spriteRenderer;
    public bool isGetItem;

    public bool IsLoaded { get; set; }

    /// <summary>The pools that a floor of this progress draws from, in order, doubles kept.</summary>
    public List<MyWeaponData> PoolFor(float progress)
    {
        var pool = new List<MyWeaponData>();
        if (progress <= ShallowEnd)
            pool.AddRange(weaponPool_Level_1);
        if (progress > MiddleStart && progress <= MiddleEnd)
            pool.AddRange(weaponPool_Level_2);
        if (progress > DeepStart)
            pool.AddRange(weaponPool_Level_3);
        return pool;
    }

    public void SetRoom(IRoom room) => LoadProp(room.ProceduralDungeon);

    public void LoadProp(IProceduralDungeon? room)
    {
        if (room == null || IsLoaded)
            return;
        isGetItem = IsTrue(room.GetObjectData(SaveKeyBase + TakenSuffix));
        if (isGetItem)
            DestroyMarkers();
        IsLoaded = true;
    }

    /// <summary>Whatever weapon the dog holds, each band must still offer something.</summary>
    public void Check(ContentSite site)
    {
        for (var step = 0; step * ProgressStep <= 1 + ProgressStep / 2; step++)
        {
            var progress = step * ProgressStep;
            if (PoolFor(progress).Count < 2)
                site.Fault(
                    nameof(weaponPool_Level_1),
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"a floor of progress {progress:0.0} has fewer than two weapons, and none left once the dog holds one"
                    )
                );
        }
    }

    protected override void Created()
    {
        if (_spriteRenderer == null)
            _spriteRenderer = Get<SpriteRenderer>();
        if (_spriteRenderer != null)
            _spriteRenderer.IsEnabled = false;
    }

    protected override void Started()
    {
        var floor = StageManager.CurrentDungeon;
        var inRun = !floor.IsGone();
        if (inRun)
            LoadProp(StageManager.CurrentNode);
        if (isGetItem)
            return;
        var template = Resources.Find<SceneObject>(Item2P.TemplatePath);
        if (template == null)
            return;
        var made = Scene.Spawn(template, Position, parent: SceneObject.Parent);
        if (made.Get<Item2P>() is not { } item)
            return;
        weaponPool = PoolFor(inRun ? floor!.FloorProgress : 0);
        LeaveOutHeldWeapon();
        // The floor's seed, so that a reloaded floor offers the same weapon.
        if (inRun)
            Rng.Seed(floor!.GeneratedSeed);
        if (weaponPool.Count == 0)
        {
            // A pool that the check should have refused: offer nothing rather than fail.
            made.Destroy();
            return;
        }
        item.SetItem(weaponPool[Rng.Range(0, weaponPool.Count)]);
        if (!inRun)
            return;
        item.parentID = SaveKeyBase;
        item.getDelegate += OnTaken;
    }

    private static bool IsTrue(string value) => bool.TryParse(value, out var parsed) && parsed;

    private void LeaveOutHeldWeapon()
    {
        var held = GameManager.Exists ? GameManager.Instance.currentPlayer2P.OrNull()?.EquippedWeapon : null;
        if (held != null && MyItemManager.Instance.GetItem(held.itemCode) is MyWeaponData weapon)
            weaponPool.Remove(weapon);
    }

    private void OnTaken(Item2P item)
    {
        if (item.parentID == "" || StageManager.CurrentNode is not { } node)
            return;
        node.AddObjectData(item.parentID + TakenSuffix, bool.TrueString);
        isGetItem = true;
        DestroyMarkers();
        StageManager.Instance.SaveCurrentDungeon();
    }

    private void DestroyMarkers()
    {
        Get<MapObject>().OrNull()?.DestroyMapObject();
        Get<MiniMapObject>().OrNull()?.DestroyMapObject();
    }
}

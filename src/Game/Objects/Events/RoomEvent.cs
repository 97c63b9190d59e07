namespace Undermaw;

/// <summary>
/// A one-time event of a room: it offers something once, and is then spent for the rest of the floor. Whether it is
/// spent lives in the floor node under a key of its own, so that a reloaded run finds it as it was left.
/// </summary>
public abstract class RoomEvent : InteractiveObject_F, ILoadableProp
{
    public bool used;

    [Transient]
    public MiniMapObject? _miniMapObject;

    [Transient]
    public MapObject? _mapObject;

    public bool IsLoaded { get; set; }

    /// <summary>Such as "HungerFountain_Used". It carries no seed: a floor holds one of each.</summary>
    protected abstract string UsedKey { get; }

    /// <summary>Its found and used events, such as "RandomEvent_MorpheusFound"; none when empty.</summary>
    protected virtual string AnalyticsName => "";

    protected static bool InDungeon => !StageManager.CurrentDungeon.IsGone();

    protected static Player Hero => Party.Leader;

    public void SetRoom(IRoom room) => LoadProp(room.ProceduralDungeon);

    public virtual void LoadProp(IProceduralDungeon? room)
    {
        if (room == null || IsLoaded)
            return;
        if (bool.TryParse(room.GetObjectData(UsedKey), out var wasUsed) && wasUsed)
            Use();
        IsLoaded = true;
    }

    /// <summary>Marks it spent, and takes it off both maps.</summary>
    public virtual void Use()
    {
        FindMarkers();
        used = true;
        _miniMapObject.OrNull()?.DestroyMapObject();
        _mapObject.OrNull()?.DestroyMapObject();
    }

    public void SaveState() => StageManager.CurrentNode.OrNull()?.AddObjectData(UsedKey, used.ToString());

    protected override void Created() => FindMarkers();

    /// <summary>Reads its state, once the room is known; a room that has no node yet leaves that to its builder.</summary>
    protected override void Started()
    {
        if (InDungeon)
            LoadProp(StageManager.CurrentNode);
        ReportFound();
    }

    protected void ReportFound() => Report("Found");

    protected void ReportUsed(Dictionary<string, object>? extra = null) => Report("Used", extra);

    protected static void SaveRun()
    {
        if (InDungeon)
            StageManager.SaveRunIfAny();
    }

    private void Report(string what, Dictionary<string, object>? extra = null)
    {
        if (AnalyticsName == "")
            return;
        var payload = new Dictionary<string, object> { ["floor"] = AnalyticsManager.GetCurrentFloor() };
        foreach (var (key, value) in extra ?? [])
            payload[key] = value;
        AnalyticsManager.CustomEvent($"RandomEvent_{AnalyticsName}{what}", payload);
    }

    private void FindMarkers()
    {
        _miniMapObject = Get<MiniMapObject>();
        _mapObject = Get<MapObject>();
    }
}

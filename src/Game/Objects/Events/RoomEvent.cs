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

    /// <summary>The names under which its finding and its use are reported; none when empty.</summary>
    protected virtual (string Found, string Used) Moments => ("", "");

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

    protected void ReportFound() => Report(Moments.Found);

    protected void ReportUsed(Dictionary<string, object>? extra = null) => Report(Moments.Used, extra);

    protected static void SaveRun()
    {
        if (InDungeon)
            StageManager.SaveRunIfAny();
    }

    private static void Report(string moment, Dictionary<string, object>? extra = null)
    {
        if (moment == "")
            return;
        var payload = new Dictionary<string, object> { ["floor"] = AnalyticsManager.GetCurrentFloor() };
        foreach (var (key, value) in extra ?? [])
            payload[key] = value;
        AnalyticsManager.CustomEvent(moment, payload);
    }

    private void FindMarkers()
    {
        _miniMapObject = Get<MiniMapObject>();
        _mapObject = Get<MapObject>();
    }
}

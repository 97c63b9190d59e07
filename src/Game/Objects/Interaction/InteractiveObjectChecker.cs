namespace Undermaw;

/// <summary>
/// The reach of the hero or the dog. It selects the nearest usable object, outlines it and shows the key guide over it.
/// What only keeps the hero company is selected when nothing else usable is in reach.
/// </summary>
public sealed class InteractiveObjectChecker : Component
{
    public bool isDog;

    /// <summary>While off, nothing is selected.</summary>
    public bool isActivated = true;

    private static readonly PerGame<List<Collider>> touching = new(() => []);

    private readonly List<InteractiveObject> objects = [];
    private Creature? owner;

    public InteractiveObject? Current { get; private set; }

    private bool CanSelect =>
        isActivated && (owner == null || owner.IsAlive) && !(UIManager.Exists && UIManager.Instance.GUIOpened);

    /// <summary>
    /// Writes why a press of the use key used nothing while something usable overlaps the reach: whether the reach knew
    /// of it and whether it could be used. A player's report of a key that did nothing is then read from the log.
    /// </summary>
    public void ExplainUnusedPress()
    {
        if (Get<Collider>() is not { } reach)
            return;
        var area = reach.Bounds;
        foreach (var met in Physics.OverlapBox(area.Center, area.Size, 0, LayerMask.All, touching.Value))
        {
            if (met.Get<InteractiveObject>() is not { } usable || !IsForMe(usable))
                continue;
            var known = objects.Contains(usable) ? "in reach" : "missed by the reach";
            var ready = usable.TriggerCriteria() ? "usable" : "not usable yet";
            var free = CanSelect ? "free to choose" : "held from choosing";
            Log.Info($"The use key used nothing beside {usable.SceneObject.Name}: {known}, {ready}, {free}.");
        }
    }

    /// <summary>Takes an object out of reach.</summary>
    public void OnRemoveList(InteractiveObject io)
    {
        objects.Remove(io);
        if (io == Current)
            Select(null);
    }

    protected override void Created() => owner = GetInParent<Creature>();

    protected override void TriggerEntered(Collider other)
    {
        if (other.Get<InteractiveObject>() is { } reached)
            objects.Add(reached);
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.Get<InteractiveObject>() is { } left)
            OnRemoveList(left);
    }

    protected override void Tick()
    {
        objects.RemoveAll(candidate => candidate == null);
        Select(CanSelect ? FindNearest() : null);
    }

    protected override void LateTick() => ShowGuide(CanSelect ? Current : null);

    protected override void Disabled() => ShowGuide(null);

    /// <summary>
    /// One walk over what is in reach, carrying the present selection along: at equal distances it stays, and one
    /// that is no longer usable is dropped only where the walk reaches it. So a farther object that stands before it in
    /// the list waits for the next frame's walk, while one after it is taken at once.
    /// </summary>
    private InteractiveObject? FindNearest()
    {
        var nearest = Current;
        foreach (var candidate in objects)
        {
            if (!IsForMe(candidate))
                continue;
            if (!candidate.TriggerCriteria())
            {
                if (candidate == nearest)
                    nearest = null;
                continue;
            }
            if (nearest == null || IsBetter(candidate, nearest))
                nearest = candidate;
        }
        return nearest;
    }

    private bool IsForMe(InteractiveObject candidate) =>
        candidate.CanInteractiveWithDog() != (isDog ? InteractiveType.Only1P : InteractiveType.Only2P);

    private bool IsBetter(InteractiveObject candidate, InteractiveObject than) =>
        candidate.StandsBy == than.StandsBy ? DistanceTo(candidate) < DistanceTo(than) : than.StandsBy;

    private float DistanceTo(InteractiveObject candidate) => Vector2.DistanceSquared(candidate.Position, Position);

    private void Select(InteractiveObject? next)
    {
        var previous = Current;
        Current = next;
        if (previous == next)
            return;
        previous.OrNull()?.Exit();
        Outline(previous, false);
        next.OrNull()?.Enter();
        Outline(next, true);
    }

    /// <summary>Outlines what the button would use, when its template has an outline to show.</summary>
    private static void Outline(InteractiveObject? usable, bool isShown)
    {
        if (usable != null && usable.GetInChildren<OutlineSprite>(includeInactive: true) is { } outline)
            outline.IsEnabled = isShown;
    }

    private void ShowGuide(InteractiveObject? over)
    {
        if (!UIManager.Exists)
            return;
        var ui = UIManager.Instance;
        (isDog ? ui.doorKeyGuide : ui.chestKeyGuide).SetActive(over != null);
        if (over == null)
            return;
        if (isDog)
            ui.SetPosition_DoorKeyGuide(over.Position + over.guideOffset);
        else
            ui.SetPosition_ChestKeyGuide(over.Position + over.guideOffset);
    }
}

/*
 * Holds the scene's bookkeeping for each game and puts off work that would disturb a walk in
 * progress. Schedule queues a component that has not started, StartPending starts the queue in
 * order, and one already started is offered to the tick lists, which admit it at their next run.
 * Doom only marks and queues an entity; DestroyDoomed carries it out.
 */
namespace Undermaw.Engine;

/// <summary>The bookkeeping behind the scene: its roots, and who is to start, tick or be destroyed.</summary>
internal sealed class World
{
    private static readonly PerGame<World> current = new(() => new World());

    private readonly List<Component> unstarted = [];
    /// <summary>
    /// Kept apart from unstarted, since a start that schedules another component would otherwise
    /// change the list under the foreach, which throws.
    /// </summary>
    private readonly List<Component> starting = [];
    private readonly Queue<SceneEntity> doomed = new();
    private readonly Stack<List<Component>> spareLists = new();
    private long serial;

    public static World Current => current.Value;

    public LinkedList<SceneObject> Roots { get; } = new();
    public TickList FixedTicks { get; } = new(Callback.FixedTick);
    public TickList Ticks { get; } = new(Callback.Tick);
    public TickList Animators { get; } = new(Callback.AdvanceAnimation);
    public TickList LateTicks { get; } = new(Callback.LateTick);

    public long NextSerial() => serial++;

    /// <summary>Counts the changes to what the scene holds and how: see <see cref="Scene.Revision"/>.</summary>
    public long Revision { get; private set; }

    public void Revise() => Revision++;

    public void Schedule(Component component, bool started)
    {
        if (!started)
        {
            unstarted.Add(component);
            return;
        }
        FixedTicks.Offer(component);
        Ticks.Offer(component);
        Animators.Offer(component);
        LateTicks.Offer(component);
    }

    public void StartPending()
    {
        // If starting A schedules B, B starts in a second pass of this same call, after A's whole
        // batch, even where its order is lower.
        while (unstarted.Count > 0)
        {
            starting.AddRange(unstarted);
            unstarted.Clear();
            starting.Sort(TickList.ByOrder);
            foreach (var component in starting)
                component.StartIfOwed();
            starting.Clear();
        }
    }

    public void Doom(SceneEntity entity)
    {
        entity.IsDoomed = true;
        doomed.Enqueue(entity);
    }

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var entity))
        {
            // An entity doomed twice is queued twice, and its second entry is skipped here.
            if (!entity.IsDestroyed)
                entity.DestroyNow();
        }
    }

    /// <summary>Lends a list, for walking components whose callbacks may rearrange the tree.</summary>
    public List<Component> BorrowList() => spareLists.TryPop(out var list) ? list : [];

    public void ReturnList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }
}

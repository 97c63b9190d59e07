using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>The running components that have one of the tick callbacks, in their stable order.</summary>
internal sealed class TickList(Callback callback)
{
    public static readonly Comparer<Component> ByOrder = Comparer<Component>.Create(
        (a, b) => a.Order.CompareTo(b.Order)
    );

    private const int ComponentsAhead = 4;
    private const int ObjectsAhead = 2;

    // A bullet, the component that a crowd has most of, is six lines of memory long, and what it reads lies all over it.
    private const int ComponentLines = 6;

    // The objects of one spawn lie together from its scene object on: a bullet's collider, shape and piece end some
    // twenty lines further.
    private const int SpawnLines = 22;

    private readonly List<Component> members = [];
    private readonly List<Component> newcomers = [];

    /// <summary>Adds it from the next run on, if it has the callback.</summary>
    public void Offer(Component component)
    {
        if ((component.TypeInfo.Overrides & ~component.Listed & callback) == 0)
            return;
        component.Listed |= callback;
        newcomers.Add(component);
    }

    /// <param name="afterEach">Called after each member, with nothing in between.</param>
    public void Run(Action afterEach)
    {
        foreach (var newcomer in newcomers)
            members.Insert(~members.BinarySearch(newcomer, ByOrder), newcomer);
        newcomers.Clear();

        // Nothing joins or leaves the members while they run, and a span's slots take a component without testing its
        // class, as the list's own array must.
        var running = CollectionsMarshal.AsSpan(members);
        var kept = 0;
        for (var i = 0; i < running.Length; i++)
        {
            FetchAhead(running, i);
            var member = running[i];
            if (member.IsRunning)
            {
                running[kept++] = member;
                member.Call(callback);
                afterEach();
            }
            else
            {
                member.Listed &= ~callback;
            }
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    /// <summary>
    /// A crowd of bullets does not fit in the processor's caches, and each would otherwise wait for its component, its
    /// object, its collider and its piece to come from memory in turn, a line at a time. Those a few places ahead are
    /// asked for whole while this one runs.
    /// </summary>
    private static void FetchAhead(ReadOnlySpan<Component> members, int place)
    {
        if (place + ComponentsAhead < members.Length)
            CacheHint.Fetch(members[place + ComponentsAhead], ComponentLines);
        if (place + ObjectsAhead < members.Length)
            CacheHint.Fetch(members[place + ObjectsAhead].SceneObject, SpawnLines);
    }
}

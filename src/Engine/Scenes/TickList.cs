namespace Undermaw.Engine;

/// <summary>The running components that have one of the tick callbacks, in their stable order.</summary>
internal sealed class TickList(Callback callback)
{
    public static readonly Comparer<Component> ByOrder = Comparer<Component>.Create(
        (a, b) => a.Order.CompareTo(b.Order)
    );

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

        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (member.IsRunning)
            {
                members[kept++] = member;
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
}

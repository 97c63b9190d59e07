/*
 * Keeps the lists that RenderFrame draws from, with each renderer holding its own index so that it
 * can leave without a search.
 */
namespace Undermaw.Engine;

/// <summary>The enabled renderers and cameras of the running game.</summary>
internal sealed class RenderRegistry
{
    private static readonly PerGame<RenderRegistry> State = new(() => new RenderRegistry());

    private long lastSerial;

    public static RenderRegistry Current => State.Value;

    /// <summary>In no useful order.</summary>
    public List<Renderer> Renderers { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public long NextSerial() => ++lastSerial;

    public void Add(Renderer renderer)
    {
        // Given once, so a renderer enabled again keeps its age in the sort; 0 means none yet.
        if (renderer.Serial == 0)
            renderer.Serial = NextSerial();
        renderer.Slot = Renderers.Count;
        Renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        if (renderer.Slot >= Renderers.Count || !ReferenceEquals(Renderers[renderer.Slot], renderer))
            return;
        // The last renderer fills the gap, so of five, removing slot 1 moves slot 4 there.
        var last = Renderers[^1];
        last.Slot = renderer.Slot;
        Renderers[last.Slot] = last;
        Renderers.RemoveAt(Renderers.Count - 1);
    }
}

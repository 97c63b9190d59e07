namespace Undermaw.Engine;

/// <summary>
/// A component that is seen while it is enabled. Renderers draw by sorting layer, then by order, then oldest first.
/// A subclass that overrides <see cref="Enabled"/> or <see cref="Disabled"/> calls the base.
/// </summary>
public abstract class Renderer : Component
{
    public SortingLayer sortingLayer;
    public int sortingOrder;
    public Material material;

    private PoseMemory poseMemory;

    protected internal virtual DrawStage Stage => DrawStage.World;

    /// <summary>Its rank among renderers by when each was first shown.</summary>
    internal long Serial { get; set; }

    /// <summary>Its place in the list of enabled renderers.</summary>
    internal int Slot { get; set; }

    /// <summary>Adds its quads, in its object's own space. Must not change the game: a headless run never calls it.</summary>
    protected internal abstract void Draw(DrawList list);

    internal void RememberPose() => poseMemory.Remember(Position);

    internal Vector2 BlendOffset(float blend) => poseMemory.Offset(Position, blend);

    protected override void Enabled()
    {
        poseMemory = default;
        RenderRegistry.Current.Add(this);
    }

    protected override void Disabled() => RenderRegistry.Current.Remove(this);
}

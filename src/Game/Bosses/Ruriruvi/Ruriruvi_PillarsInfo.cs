namespace Undermaw;

/// <summary>
/// One formation of Ruriruvi's four pillars: an anchor for each. A formation that keeps to her moves with her; one that
/// does not is set down in the room at its own place when she is made.
/// </summary>
public sealed class Ruriruvi_PillarsInfo : Component
{
    public const int Slots = 4;

    public bool attribution = true;
    public Vector2 pos;
    public SceneObject?[] positions = new SceneObject?[Slots];

    /// <summary>The anchor of a slot, or the formation itself where the slot has none.</summary>
    public SceneObject Anchor(int slot) => positions.ElementAtOrDefault(slot).OrNull() ?? SceneObject;
}

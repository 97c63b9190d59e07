/*
 * Switches a list of objects with one pull, each according to its entry's type, and can add a
 * camera shake and a white flash.
 */
namespace Undermaw;

/// <summary>A lever that makes some objects appear and others vanish.</summary>
public sealed class Lever_ObjectActiveOnOff : LeverBase
{
    public enum Type
    {
        ActiveOn,
        ActiveOff,
    }

    public Data[] activeObjectData = [];
    public bool activeBob;
    public bool activeSpark;

    protected override void Started()
    {
        // Only ActiveOn objects are hidden beforehand; ActiveOff ones keep the state they were
        // placed in until Pulled turns them off.
        foreach (var entry in activeObjectData.Where(entry => entry.type == Type.ActiveOn))
            entry.ob.OrNull()?.SetActive(false);
    }

    protected override void Pulled()
    {
        foreach (var entry in activeObjectData)
            entry.ob.OrNull()?.SetActive(entry.type == Type.ActiveOn);
        if (activeBob)
            GameCamera.Shake(0.5f, 0.35f);
        if (activeSpark)
            Feedback.Flash();
    }

    public struct Data
    {
        public SceneObject? ob;
        public Type type;
    }
}

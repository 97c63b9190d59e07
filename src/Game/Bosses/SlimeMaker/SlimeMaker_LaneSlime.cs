namespace Undermaw;

/// <summary>A slime of the Slime Maker's hall that knows the floors of its three lanes, and the one it is making for.</summary>
public abstract class SlimeMaker_LaneSlime : Component
{
    /// <summary>World heights of the floors of the three lanes, given at launch.</summary>
    [Transient]
    public float lane1stHeight;

    [Transient]
    public float lane2ndHeight;

    [Transient]
    public float lane3rdHeight;

    [Transient]
    public int targetLane;

    public SlimeLanes Lanes
    {
        get => new(lane1stHeight, lane2ndHeight, lane3rdHeight);
        set => (lane1stHeight, lane2ndHeight, lane3rdHeight) = (value.First, value.Second, value.Third);
    }
}

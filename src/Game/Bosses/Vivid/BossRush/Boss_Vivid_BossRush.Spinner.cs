namespace Undermaw;

// The spinners that orbit her and are thrown, and the turning cross of tapes.
public sealed partial class Boss_Vivid_BossRush
{
    /// <summary>Two spinners orbit her; each time one lines up with the target she throws copies, and at last them.</summary>
    public IEnumerable<Wait> CrossTapePattern_Type2()
    {
        // TODO: the orbit, the thrown copies that grind along the walls, and the final bouncing throws.
        yield return Wait.Frame;
        isActPattern = false;
    }

    /// <summary>A cross of tapes about her turns one way, stops and turns back, three times.</summary>
    public IEnumerable<Wait> CrossTapePattern()
    {
        // TODO: the cross's turns.
        yield return Wait.Frame;
        isActPattern = false;
    }

    /// <summary>The path of a thrown copy: to a wall or the floor, then along it to a corner.</summary>
    public List<Vector2> GetSpinnerMovePoint_Drag(Vector2 spinnerPos, Vector2 shootVector, out float angle)
    {
        // TODO: the path against the arena's walls.
        angle = 0;
        return [spinnerPos];
    }

    /// <summary>The path of a thrown spinner that bounces off the arena's walls.</summary>
    public List<Vector2> GetSpinnerMovePoint_Bounce(Vector2 spinnerPos, Vector2 shootVector, int count)
    {
        // TODO: the bounces against the arena's walls.
        return [spinnerPos];
    }

    /// <summary>Each frame of the fight while the cross turns.</summary>
    private void RotateCrossTape(float delta)
    {
        // TODO: accelerate, stop and reverse the cross.
    }
}

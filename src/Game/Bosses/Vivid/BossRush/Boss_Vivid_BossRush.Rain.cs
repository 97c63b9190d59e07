namespace Undermaw;

// The three rains of tape that fall from her arena's rain point to its floor.
public sealed partial class Boss_Vivid_BossRush
{
    /// <summary>Four waves of columns filled in runs of one or two with single gaps; only the designer's switch starts it.</summary>
    public IEnumerable<Wait> RainTapePattern()
    {
        // TODO: the waves of runs and gaps, built column by column.
        yield return Wait.Frame;
        isActPattern = false;
    }

    /// <summary>Four waves of seventeen tapes over nine columns, two of them left out at random.</summary>
    public IEnumerable<Wait> RainTapePattern_Type2()
    {
        // TODO: the waves, half falling at once and the rest a frame later.
        yield return Wait.Frame;
        isActPattern = false;
    }

    /// <summary>Tapes at random places for a while, then a row that follows the target and falls.</summary>
    public IEnumerable<Wait> RandomRainTapePattern()
    {
        // TODO: the random tapes with their countdowns, then the final row.
        yield return Wait.Frame;
        isActPattern = false;
    }

    /// <summary>Each frame: the random rain's tapes count down and fall.</summary>
    private void CountDownRandomRain(float delta)
    {
        // TODO: count down rainTapeDelayTimers and drop each tape whose time is up.
    }

    /// <summary>Each frame: the final row follows the target and falls when its countdown ends.</summary>
    private void UpdateFinalRainTapes(float delta)
    {
        // TODO: move rainFinalTapes after the target and drop them.
    }
}

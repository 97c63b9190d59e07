namespace Undermaw.Workbench;

/// <summary>Something that the bot is in the middle of. It holds no control down between steps, so it can be dropped at any time.</summary>
public sealed class Routine(IEnumerable<Beat> beats)
{
    private readonly Stack<IEnumerator<Beat>> calls = new([beats.GetEnumerator()]);

    /// <summary>Works the controls for the next step; false when there was nothing left to do.</summary>
    public bool Advance()
    {
        while (calls.TryPeek(out var innermost))
        {
            if (!innermost.MoveNext())
                calls.Pop();
            else if (innermost.Current.Inner is { } inner)
                calls.Push(inner.GetEnumerator());
            else
                return true;
        }
        return false;
    }
}

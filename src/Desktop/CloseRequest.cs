using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>
/// The system's request that the game close, as on a signal. The game closes between steps, so that no save is cut
/// short; but a step that holds it up longer than the system waits is given up, and the game stops where it is, as a
/// kill would stop it, which never leaves a file half written.
/// </summary>
internal sealed class CloseRequest(TimeSpan patience, Action stop)
{
    private volatile bool isAsked;
    private volatile bool isClosing;

    public bool IsAsked => isAsked;

    /// <summary>Asks the game to close at the end of its step.</summary>
    /// <returns>False for a second request, which the system then answers its own way.</returns>
    public bool Ask()
    {
        if (isAsked)
            return false;
        isAsked = true;
        _ = Task.Delay(patience).ContinueWith(_ => StopIfHeldUp(), TaskScheduler.Default);
        return true;
    }

    /// <summary>
    /// Called once the game closes between steps, whoever asked for it, or when its window closes: no stop cuts the close
    /// short, however slow it is.
    /// </summary>
    public void Begin() => isClosing = true;

    private void StopIfHeldUp()
    {
        if (isClosing)
            return;
        Log.Warning(
            $"Asked to close, the game stops in the middle of a step that has held it for {patience.TotalSeconds} s"
        );
        stop();
    }
}

using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>Looks at every few frames of a game as it plays, and keeps the one with the most of its picture near white.</summary>
public sealed class GlareWatch : IDisposable
{
    private readonly Glare glare = new();
    private readonly Playthrough play;
    private readonly int every;
    private int steps;

    /// <param name="every">Steps between two looks. A flash of the sparkle is seen for a second, a fade for longer.</param>
    public GlareWatch(TestGame game, int every = 6)
    {
        play = game.Play;
        this.every = every;
        play.Stepped = Look;
    }

    public float Worst { get; private set; }
    public string WorstSeen { get; private set; } = "nothing";

    /// <summary>Fails unless no frame seen had more than <see cref="Glare.MostNearWhite"/> of its picture near white.</summary>
    public void AssertNoneNearWhite(string what) =>
        Assert.True(Worst <= Glare.MostNearWhite, $"{what}: {Worst:P0} of the picture was near white at {WorstSeen}");

    public void Dispose() => play.Stepped = null;

    private void Look()
    {
        if (++steps % every != 0)
            return;
        var share = glare.NearWhiteShare();
        if (share <= Worst)
            return;
        Worst = share;
        WorstSeen = $"frame {Clock.Frame} of {Scene.Name}";
    }
}

namespace Undermaw.Engine.Tests;

/// <summary>Games in one process, each on a thread of its own, as the tests themselves run.</summary>
public sealed class SideBySideTests
{
    private static readonly PerGame<List<int>> Marks = new(() => []);

    [Fact]
    public async Task EachGameKeepsItsOwnStateAndWhatItStartsSharesIt()
    {
        var gate = new Barrier(2);

        var seen = await Task.WhenAll(Enumerable.Range(1, 2).Select(number => Task.Run(() => Play(number))));

        Assert.Equal(
            [
                [1, 10],
                [2, 20],
            ],
            seen
        );

        int[] Play(int number)
        {
            GameLoop.Start(seed: number);
            Marks.Value.Add(number);
            gate.SignalAndWait();
            // Work that the game hands to another thread is still the game's.
            Task.Run(() => Marks.Value.Add(number * 10)).Wait();
            gate.SignalAndWait();
            return [.. Marks.Value];
        }
    }

    [Fact]
    public void StartingAgainForgetsTheGameBefore()
    {
        GameLoop.Start(seed: 1);
        Marks.Value.Add(1);
        var earlier = GameInstance.Current;

        GameLoop.Start(seed: 1);

        Assert.NotSame(earlier, GameInstance.Current);
        Assert.Empty(Marks.Value);
    }

    [Fact]
    public async Task AnErrorFailsOnlyTheGameThatLoggedIt()
    {
        var gate = new Barrier(2);

        var heard = await Task.WhenAll(Task.Run(() => Watch(logs: true)), Task.Run(() => Watch(logs: false)));

        Assert.Equal(
            [
                ["in the game", "in its task"],
                [],
            ],
            heard
        );

        string[] Watch(bool logs)
        {
            GameLoop.Start(seed: 1);
            using var errors = new ErrorWatch();
            gate.SignalAndWait();
            if (logs)
            {
                Log.Error("in the game");
                Task.Run(() => Log.Error("in its task")).Wait();
            }
            gate.SignalAndWait();
            return [.. errors.Take().Select(error => error.Message)];
        }
    }
}

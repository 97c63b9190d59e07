/*
 * Checks that the state of a game belongs to the flow of execution that began it, not to the
 * process or the thread. Marks is one static field, yet each game must see a list of its own
 * through it. The tests run two games at once, with a barrier to force their steps to overlap, or
 * make pooled threads change between games. Work that a game hands to another task must still find
 * that game.
 */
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
            // Both games have added their number before either goes on, and the second wait holds
            // back reading until both have added their tens. A shared list would then hold all
            // four numbers.
            gate.SignalAndWait();
            // Work that the game hands to another thread is still the game's.
            Task.Run(() => Marks.Value.Add(number * 10)).Wait();
            gate.SignalAndWait();
            return [.. Marks.Value];
        }
    }

    [Fact]
    public async Task APooledThreadTakesTheGameOfEachFlowThatItRuns()
    {
        var game = GameInstance.Begin();

        // Threads of the pool begin games of their own, then run work of this flow, then work of no flow at all.
        var begun = await Task.WhenAll(Enumerable.Range(0, 32).Select(_ => Task.Run(GameInstance.Begin)));
        var carried = await Task.WhenAll(Enumerable.Range(0, 32).Select(_ => Task.Run(() => GameInstance.Current)));
        // UnsafeQueueUserWorkItem does not carry the caller's flow along, so these threads must
        // report no game, even if they ran one a moment ago.
        var unflowed = await Task.WhenAll(
            Enumerable.Range(0, 32).Select(_ => RunUnflowed(() => GameInstance.HasCurrent))
        );

        Assert.DoesNotContain(game, begun);
        Assert.All(carried, seen => Assert.Same(game, seen));
        Assert.All(unflowed, Assert.False);
        Assert.Same(game, GameInstance.Current);

        static Task<T> RunUnflowed<T>(Func<T> work)
        {
            var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            ThreadPool.UnsafeQueueUserWorkItem(_ => done.SetResult(work()), null);
            return done.Task;
        }
    }

    [Fact]
    public void StartingAgainForgetsTheGameBefore()
    {
        GameLoop.Start(seed: 1);
        Marks.Value.Add(1);
        var earlier = GameInstance.Current;

        // The same seed again, so the start itself must be what separates the two games.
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
            // Both watches are listening before anything is logged, and the wait below keeps the
            // silent game listening until the other has finished.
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

/*
 * Fills five pools when it is created and hands out copies from them by position. Effects go
 * through PlayEffect and coins through Toss, which differ in how they make a used copy ready
 * again. The pools and their copies outlive a scene change, so coins left lying have to be put
 * away through InactivateCoins.
 */
namespace Undermaw;

/// <summary>Keeps copies of the most frequent effects, and of coins, so that play never has to make them.</summary>
public sealed class FxPool : Singleton<FxPool>
{
    public required SceneObject runFxPrefab;
    public required SceneObject jumpFxPrefab;
    public required SceneObject summonFxPrefab;
    public required SceneObject coinPrefab;
    public required SceneObject bullionPrefab;

    private readonly ObjectPool<FxUtility> runFxPool = new();
    private readonly ObjectPool<FxUtility> jumpFxPool = new();
    private readonly ObjectPool<FxUtility> summonFxPool = new();
    private readonly ObjectPool<Coin> coinPool = new();
    private readonly ObjectPool<Coin> bullionPool = new();

    public SceneObject CreateRunFx(Vector2 position) => PlayEffect(runFxPool, position);

    public SceneObject CreateJumpFx(Vector2 position) => PlayEffect(jumpFxPool, position);

    public SceneObject CreateSummonFx(Vector2 position) => PlayEffect(summonFxPool, position);

    public SceneObject CreateCoin(Vector2 position) => Toss(coinPool, position);

    public SceneObject CreateBullion(Vector2 position) => Toss(bullionPool, position);

    /// <summary>
    /// Covers coins and bullion only; effects that are playing are left alone.
    /// </summary>
    public void InactivateCoins()
    {
        coinPool.InactivateObjects();
        bullionPool.InactivateObjects();
    }

    /// <summary>
    /// Only Created fills the pools, so nothing here refills them after this call.
    /// </summary>
    public void ClearPool()
    {
        runFxPool.ClearPool();
        jumpFxPool.ClearPool();
        summonFxPool.ClearPool();
        coinPool.ClearPool();
        bullionPool.ClearPool();
    }

    protected override void Created()
    {
        // A second instance that fails to claim the place stops here, before it makes a set of
        // copies of its own.
        if (!ClaimInstance(keepAcrossScenes: true))
            return;
        // Effects get a fixed number of copies, while the coin pools below may grow beyond theirs.
        Fill(runFxPool, runFxPrefab, size: 10, grows: false);
        Fill(jumpFxPool, jumpFxPrefab, size: 5, grows: false);
        Fill(summonFxPool, summonFxPrefab, size: 15, grows: false);
        Fill(coinPool, coinPrefab, size: 50, grows: true);
        Fill(bullionPool, bullionPrefab, size: 100, grows: true);
    }

    private static SceneObject PlayEffect(ObjectPool<FxUtility> pool, Vector2 position)
    {
        var effect = pool.Instantiate(position, 0, Vector2.One);
        // A reused copy still has its animator where the last use left it, so the reset trigger
        // starts it over.
        effect.ResetFx();
        return effect.SceneObject;
    }

    private static SceneObject Toss(ObjectPool<Coin> pool, Vector2 position)
    {
        var coin = pool.Instantiate(position, 0, Vector2.One);
        // Runs on every toss and not just the first, because the coin may have been used before.
        coin.Initialize();
        return coin.SceneObject;
    }

    private void Fill<T>(ObjectPool<T> pool, SceneObject template, int size, bool grows)
        where T : Component =>
        pool.CreatePool(template, size, active: false, dontDestroyOnLoad: true, SceneObject, grows);
}

namespace Undermaw;

/// <summary>A fixed swarm of one kind of firefly, reused in strict rotation.</summary>
public sealed class FireflyPool : Component
{
    public required SceneObject basePrefab;
    public int numberOfObjects = 20;

    private readonly ObjectPool<Firefly> pool = new();

    public void InitializePool()
    {
        pool.CreatePool(
            basePrefab,
            numberOfObjects,
            active: false,
            dontDestroyOnLoad: true,
            parent: null,
            automaticPoolSize: false
        );
        // Each firefly's first blink would otherwise set up its animator in the middle of play.
        for (var made = 0; made < pool.Count; made++)
            pool.GetNext().PrepareBlink();
    }

    public void ClearPool() => pool.ClearPool();

    public Firefly Instantiate(Vector2 position, float depth, float scale)
    {
        var firefly = pool.GetNext();
        firefly.SceneObject.Z = depth;
        firefly.SceneObject.LocalScale = new Vector2(scale);
        firefly.SceneObject.SetActive(true);
        firefly.Initialize(position);
        return firefly;
    }

    protected override void Created() => InitializePool();

    protected override void Destroyed() => ClearPool();
}

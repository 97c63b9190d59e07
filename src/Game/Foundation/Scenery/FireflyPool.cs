/*
 * Holds a fixed number of fireflies made from one prefab and lends them out in turn. Created fills
 * the pool and starts each firefly with its sprite hidden, and PutAway then switches them off and
 * shows their sprites again, ready for Instantiate. Nobody hands a firefly back: it stays out
 * until its turn comes round and it is placed anew.
 */
namespace Undermaw;

/// <summary>A fixed swarm of one kind of firefly, reused in strict rotation.</summary>
public sealed class FireflyPool : Component
{
    public required SceneObject basePrefab;
    public int numberOfObjects = 20;

    private readonly ObjectPool<Firefly> pool = new();

    public void InitializePool()
    {
        // The size is fixed, so numberOfObjects bounds how many show at once. With 20 and a
        // release every 0.05 seconds, a firefly lasts about a second before it is reused.
        pool.CreatePool(
            basePrefab,
            numberOfObjects,
            active: false,
            dontDestroyOnLoad: true,
            parent: null,
            automaticPoolSize: false
        );
        // Each firefly is started once now, unseen, so that none first starts, and allocates, in the middle of play.
        for (var index = 0; index < pool.Count; index++)
        {
            var firefly = pool.GetNext();
            firefly.Get<Animator>()?.SetFloat(Firefly.SpeedParameter, 1);
            firefly.Require<SpriteRenderer>().IsEnabled = false;
            firefly.SceneObject.SetActive(true);
        }
        // Put off rather than done here, so that the fireflies are still active when they start.
        After(0, PutAway);
    }

    private void PutAway()
    {
        for (var index = 0; index < pool.Count; index++)
        {
            // A full round of GetNext reaches each firefly once and leaves the rotation where it
            // began.
            var firefly = pool.GetNext();
            firefly.SceneObject.SetActive(false);
            firefly.Require<SpriteRenderer>().IsEnabled = true;
        }
    }

    public void ClearPool() => pool.ClearPool();

    public Firefly Instantiate(Vector2 position, float depth, float scale)
    {
        var firefly = pool.GetNext();
        // Depth comes before Initialize, which reads Z to work out the first position.
        firefly.SceneObject.Z = depth;
        firefly.SceneObject.LocalScale = new Vector2(scale);
        firefly.SceneObject.SetActive(true);
        firefly.Initialize(position);
        return firefly;
    }

    protected override void Created() => InitializePool();

    /// <summary>
    /// The pool is made with dontDestroyOnLoad and no parent, so its fireflies do not go with this
    /// object and must be cleared here.
    /// </summary>
    protected override void Destroyed() => ClearPool();
}

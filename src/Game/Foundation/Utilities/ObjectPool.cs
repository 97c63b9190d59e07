namespace Undermaw;

/// <summary>A ring of copies of one template, made in advance and handed out in turn.</summary>
public sealed class ObjectPool<T>
    where T : Component
{
    private const int Growth = 5;

    private readonly List<T> pool = [];
    private SceneObject basicObject = null!;
    private SceneObject? parent;
    private bool active;
    private bool dontDestroyOnLoad;
    private bool automaticPoolSize;
    private int currentIdx;

    public int Count => pool.Count;

    /// <param name="automaticPoolSize">Grow when every copy is in use, rather than cut the oldest short.</param>
    public void CreatePool(
        SceneObject template,
        int size,
        bool active,
        bool dontDestroyOnLoad,
        SceneObject? parent,
        bool automaticPoolSize
    )
    {
        basicObject = template;
        this.active = active;
        this.dontDestroyOnLoad = dontDestroyOnLoad;
        this.parent = parent;
        this.automaticPoolSize = automaticPoolSize;
        pool.Clear();
        currentIdx = 0;
        CreateObject(size);
    }

    public void CreateObject(int size)
    {
        for (var i = 0; i < size; i++)
            pool.Add(CreateCopy());
    }

    public void ClearPool()
    {
        foreach (var copy in pool)
            copy.OrNull()?.SceneObject.Destroy();
        pool.Clear();
        currentIdx = 0;
    }

    public void InactivateObjects()
    {
        foreach (var copy in pool)
            copy.OrNull()?.SceneObject.SetActive(false);
    }

    /// <summary>The next copy in strict rotation, whether or not it is in use.</summary>
    public T GetNext()
    {
        if (pool.Count == 0)
            CreateObject(Growth);
        // A copy can be destroyed from outside, or with the scene that it was lent to.
        if (pool[currentIdx] == null)
            pool[currentIdx] = CreateCopy();
        var copy = pool[currentIdx];
        Advance();
        return copy;
    }

    /// <summary>Places and activates a free copy.</summary>
    public T Instantiate(Vector2 position, float rotation, Vector2 scale)
    {
        FindInactivatePoolObject();
        var copy = GetNext();
        copy.Position = position;
        copy.SceneObject.Rotation = rotation;
        copy.SceneObject.LocalScale = scale;
        copy.SceneObject.SetActive(true);
        return copy;
    }

    public SceneObject InstantiateObject(Vector2 position, float rotation, Vector2 scale) =>
        Instantiate(position, rotation, scale).SceneObject;

    private void FindInactivatePoolObject()
    {
        for (var tried = 0; tried < pool.Count; tried++, Advance())
        {
            if (pool[currentIdx] == null || !pool[currentIdx].SceneObject.IsActiveSelf)
                return;
        }
        if (!automaticPoolSize)
            return;
        currentIdx = pool.Count;
        CreateObject(Growth);
    }

    private void Advance() => currentIdx = (currentIdx + 1) % pool.Count;

    private T CreateCopy()
    {
        var copy = Scene.Spawn(basicObject, parent);
        if (dontDestroyOnLoad)
            copy.KeepAcrossScenes();
        copy.SetActive(active);
        return copy.Require<T>();
    }
}

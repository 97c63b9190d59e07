/*
 * Asks the minimap for an icon once the object starts, then shows, hides and removes it along with
 * the object. Until then, or when there is no prefab or minimap, the instance is null and the
 * calls do nothing.
 */
namespace Undermaw;

/// <summary>Shows its object as an icon that follows it on the minimap.</summary>
public sealed class MiniMapObject : Component
{
    public UI_MiniMapIcon? iconPrefab;

    private UI_MiniMapIcon? instance;
    private bool isDestroyed;

    public void EnableMapObject() => instance.OrNull()?.SceneObject.SetActive(true);

    public void DisableMapObject() => instance.OrNull()?.SceneObject.SetActive(false);

    /// <summary>Removes the icon for good.</summary>
    public void DestroyMapObject()
    {
        instance.OrNull()?.SceneObject.Destroy();
        instance = null;
        isDestroyed = true;
    }

    protected override void Started()
    {
        // DestroyMapObject may have been called before the start; the flag then keeps an icon from
        // being made.
        if (!isDestroyed && iconPrefab != null && UIManager.Exists && UIManager.Instance.miniMap != null)
            instance = UIManager.Instance.miniMap.AddObject(iconPrefab, SceneObject);
    }

    protected override void Enabled() => EnableMapObject();

    protected override void Disabled() => DisableMapObject();

    protected override void Destroyed() => DestroyMapObject();
}

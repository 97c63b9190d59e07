namespace Undermaw;

/// <summary>A prop, as room layouts name them, with the templates of its variants.</summary>
public class MyPropData : Asset
{
    public int id;
    public PropType propType;
    public List<SceneObject> props = [];

    /// <summary>A random variant.</summary>
    public virtual SceneObject? GetPrefab() => props.Count > 0 ? props.GetRandomElement() : null;
}

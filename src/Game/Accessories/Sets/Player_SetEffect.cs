namespace Undermaw;

/// <summary>The behaviour that an item set brings. It exists while the set is worn, and runs while it is in force.</summary>
public class Player_SetEffect : Component
{
    /// <summary>Whether it is fixed to the hero. If not, it stays free in the world.</summary>
    public bool attributePlayer;

    public Vector2 attributeLocalPosition;

    [TextKey]
    public string effectDestriptionKey = "";

    public Player player { get; private set; } = null!;
    public MySetEffectData Data { get; private set; } = null!;

    /// <summary>Its line in the set's tooltip.</summary>
    public override string ToString() => I._(effectDestriptionKey);

    public virtual void Initialize(Player player, MySetEffectData setData)
    {
        (this.player, Data) = (player, setData);
        Position = player.SceneObject.TransformPoint(attributeLocalPosition);
        if (attributePlayer)
        {
            SceneObject.SetParent(player.SceneObject);
            SceneObject.LocalScale = Vector2.One;
        }
        else
        {
            SceneObject.KeepAcrossScenes();
        }
        Inactivate();
    }

    public virtual void Destroy() => SceneObject.Destroy();

    public virtual void Activate() => SceneObject.SetActive(true);

    public virtual void Inactivate() => SceneObject.SetActive(false);
}

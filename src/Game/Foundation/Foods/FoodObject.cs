namespace Undermaw;

/// <summary>The rule of a dish that does more than raise numbers. Its text is what the menu says about it.</summary>
public class FoodObject : Component
{
    [TextKey]
    public string effectDescriptionKey = "";

    protected BuildBuff buff = null!;

    protected Player Eater => buff.Player;

    public virtual void Activate(BuildBuff buff)
    {
        this.buff = buff;
        ActivateEffectIcon();
    }

    public virtual void Inactivate()
    {
        InactivateEffectIcon();
        SceneObject.Destroy();
    }

    public virtual void ActivateEffectIcon() { }

    public virtual void InactivateEffectIcon() { }

    public override string ToString() => I._(effectDescriptionKey);
}

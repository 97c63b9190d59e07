namespace Undermaw;

/// <summary>Gives an enemy a health bar, which shows for a while after each hit.</summary>
public class MonsterHPBar : Component
{
    public Vector2 offset;

    /// <summary>The bar on the world's interface, once started.</summary>
    public UI_HPBar? Bar { get; protected set; }

    /// <summary>Hides the bar until the next hit, for an enemy that vanishes.</summary>
    public virtual void Hide() => Bar.OrNull()?.Inactivate();

    protected override void Started()
    {
        if (!WorldUIManager.Exists)
            return;

        var bar = Scene.Spawn(Resources.Load<UI_HPBar>("UI/HPBar_World"), WorldUIManager.Instance.SceneObject);
        Bar = bar;
        bar.offset = offset;
        bar.Initialize(Require<Creature>());
        bar.SceneObject.SetActive(false);
    }

    // A hidden bar does not tick, so it would never notice that its enemy has gone.
    protected override void Destroyed() => Bar.OrNull()?.SceneObject.Destroy();
}

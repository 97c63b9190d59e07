namespace Undermaw;

/// <summary>Gives an enemy a health bar, which shows for a while after each hit.</summary>
public sealed class MonsterHPBar : Component
{
    public Vector2 offset;

    private UI_HPBar? instantiated;

    /// <summary>Hides the bar until the next hit, for an enemy that vanishes.</summary>
    public void Hide() => instantiated.OrNull()?.Inactivate();

    protected override void Started()
    {
        if (!WorldUIManager.Exists)
            return;

        instantiated = Scene.Spawn(Resources.Load<UI_HPBar>("UI/HPBar_World"), WorldUIManager.Instance.SceneObject);
        instantiated.offset = offset;
        instantiated.Initialize(Require<Creature>());
        instantiated.SceneObject.SetActive(false);
    }

    // A hidden bar does not tick, so it would never notice that its enemy has gone.
    protected override void Destroyed() => instantiated.OrNull()?.SceneObject.Destroy();
}

namespace Undermaw;

/// <summary>Something in the world that can be used with the interact button. It needs a trigger on its own object.</summary>
public abstract class InteractiveObject : Component
{
    /// <summary>Where the key guide floats, from the object's position.</summary>
    public Vector2 guideOffset = new(0, 3);

    public virtual InteractiveType CanInteractiveWithDog() => InteractiveType.Only1P;

    /// <summary>
    /// Whether it keeps the hero company rather than waits for him to walk up to it. It gives way to anything else in
    /// reach, and the hero uses it only with a tap of the key, so that a hold meant for the quick start leaves it be.
    /// </summary>
    public virtual bool StandsBy => false;

    /// <summary>Whether it can be used now.</summary>
    public virtual bool TriggerCriteria() => true;

    /// <param name="actor">The hero's or the dog's object.</param>
    public virtual void Interactive(SceneObject actor) { }

    /// <summary>It has become what the button would use.</summary>
    public virtual void Enter() { }

    /// <summary>It has stopped being what the button would use.</summary>
    public virtual void Exit() { }
}

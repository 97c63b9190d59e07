namespace Undermaw;

/// <summary>One of the rewards that float out of a boss's chest. Taking one bursts them all.</summary>
public abstract class BossRewardBubble : InteractiveObject
{
    public required SpriteRenderer contentSprite;
    public SceneObject? destroyFxPrefab;
    public AudioClip? gainSound;
    public bool isEnabled = true;

    /// <summary>Its length is the time of the flight out of the chest.</summary>
    public Timer movingTimer = new(1f);

    /// <summary>Keeps the press that opened the chest from choosing too.</summary>
    public Timer waitTimer = new(1f);

    private Action? onInteractive;
    private bool isWaitEnd;

    /// <summary>Sends it on its way and draws its reward, from its <see cref="PropSeed"/> if it has one.</summary>
    /// <param name="onInteractive">Runs when the reward has been taken.</param>
    public virtual void Initialize(Vector2 fromPosition, Vector2 toPosition, Action onInteractive)
    {
        this.onInteractive = onInteractive;
        Position = fromPosition;
        Tween.Move(SceneObject, toPosition, movingTimer.time, Ease.OutCirc).Named("MoveBubble");
    }

    public override bool TriggerCriteria() => isWaitEnd;

    public override void Interactive(SceneObject actor)
    {
        if (!isEnabled)
            return;
        SoundManager.PlayFX(gainSound);
        if (InteractiveInner(actor))
            onInteractive?.Invoke();
    }

    public void Deactivate() => isEnabled = false;

    public void Destroy()
    {
        Deactivate();
        Tells.Show(destroyFxPrefab, Position, SceneObject.Parent);
        SceneObject.Destroy();
    }

    /// <summary>
    /// Puts back, in a room that is loaded again, whatever taking it left there. The reward itself went to the hero,
    /// who keeps it; so by default there is nothing.
    /// </summary>
    public virtual void Restore() { }

    /// <summary>Gives the reward. False when the hero cannot take it, which leaves the choice open.</summary>
    protected abstract bool InteractiveInner(SceneObject actor);

    protected override void Tick() => isWaitEnd = isWaitEnd || waitTimer.Update(Clock.Delta);

    /// <summary>Makes the draws that follow the same after every reload. False for a bubble without a seed.</summary>
    protected bool Reseed()
    {
        if (Get<PropSeed>() is not { } propSeed)
            return false;
        Rng.Seed(propSeed.Seed);
        return true;
    }

    /// <summary>The floor under the bubble, where what it sets up can stand; none within reach.</summary>
    protected Vector2? Ground() => Physics.Raycast(Position, Vector2.Down, DeepestGround, GameLayers.Ground)?.Point;

    private const float DeepestGround = 20;

    /// <summary>Sets something up in the room, with a seed that follows from the bubble's.</summary>
    protected SceneObject SetUp(SceneObject template, Vector2 position)
    {
        var fixture = Scene.Spawn(template, position, 0, SceneObject.Parent);
        if (Reseed())
            PropSeed.Give(fixture);
        return fixture;
    }
}

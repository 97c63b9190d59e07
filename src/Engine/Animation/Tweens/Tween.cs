namespace Undermaw.Engine;

/// <summary>A change spread over time. It belongs to an object and ends with it, but goes on while that is inactive.</summary>
public sealed class Tween
{
    private static readonly PerGame<List<Tween>> running = new(() => []);

    private readonly SceneObject owner;
    private readonly float duration;
    private readonly Ease ease;
    private readonly Action<float> apply;
    private string? name;
    private bool unscaled;
    private Action? done;
    private float elapsed;

    private Tween(SceneObject owner, float duration, Ease ease, Action<float> apply)
    {
        (this.owner, this.duration, this.ease, this.apply) = (owner, duration, ease, apply);
        running.Value.Add(this);
    }

    public bool IsRunning
    {
        get => field && owner != null;
        private set;
    } = true;

    /// <summary>Calls <paramref name="step"/> in every frame, the last time with exactly <paramref name="to"/>.</summary>
    public static Tween Value(SceneObject owner, float from, float to, float seconds, Ease ease, Action<float> step) =>
        new(owner, seconds, ease, t => step(float.Lerp(from, to, t)));

    public static Tween Value(
        SceneObject owner,
        Vector2 from,
        Vector2 to,
        float seconds,
        Ease ease,
        Action<Vector2> step
    ) => new(owner, seconds, ease, t => step(Vector2.Lerp(from, to, t)));

    public static Tween Move(SceneObject target, Vector2 to, float seconds, Ease ease = Ease.Linear) =>
        Value(target, target.Position, to, seconds, ease, position => target.Position = position);

    public static Tween MoveLocally(SceneObject target, Vector2 to, float seconds, Ease ease = Ease.Linear) =>
        Value(target, target.LocalPosition, to, seconds, ease, position => target.LocalPosition = position);

    /// <summary>Turns the shorter way to a world angle.</summary>
    public static Tween Rotate(SceneObject target, float to, float seconds, Ease ease = Ease.Linear)
    {
        var from = target.Rotation;
        return Value(target, from, from + Maths.DeltaAngle(from, to), seconds, ease, angle => target.Rotation = angle);
    }

    public static Tween Scale(SceneObject target, Vector2 to, float seconds, Ease ease = Ease.Linear) =>
        Value(target, target.LocalScale, to, seconds, ease, scale => target.LocalScale = scale);

    /// <summary>Stops an object's tweens where they are: all of them, or those of one name.</summary>
    public static void Stop(SceneObject owner, string? name = null)
    {
        foreach (var tween in running.Value)
        {
            if (tween.owner == owner && (name is null || tween.name == name))
                tween.Stop();
        }
    }

    /// <summary>Names it, and stops the owner's earlier tween of that name.</summary>
    public Tween Named(string newName)
    {
        Stop(owner, newName);
        name = newName;
        return this;
    }

    /// <summary>Makes it run whatever the time scale.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Adds a call for when it arrives; not for when it is stopped.</summary>
    public Tween Then(Action action)
    {
        done += action;
        return this;
    }

    public void Stop() => IsRunning = false;

    internal static void AdvanceAll()
    {
        var tweens = running.Value;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance();
            }
            catch (Exception exception)
            {
                tweens[i].Stop();
                Log.Exception(exception, tweens[i].owner);
            }
        }
        tweens.RemoveAll(tween => !tween.IsRunning);
    }

    private void Advance()
    {
        elapsed += unscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (!IsRunning || elapsed < 0)
            return;
        var arrived = elapsed >= duration - AnimationClip.Tolerance;
        apply(arrived ? 1 : ease.Apply(elapsed / duration));
        if (!arrived)
            return;
        Stop();
        done?.Invoke();
    }
}

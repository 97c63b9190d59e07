namespace Undermaw.Engine;

/// <summary>One field of one live object that clips are keying.</summary>
internal abstract class KeyedField
{
    public abstract void Apply(ClipTrack track, float time);

    /// <summary>Puts back the value that it had before it was keyed.</summary>
    public abstract void Restore();

    /// <summary>Lets go of it as it stands.</summary>
    public abstract void Release();
}

internal sealed class KeyedField<T> : KeyedField
{
    private readonly object owner;
    private readonly Func<object, T> get;
    private readonly Action<object, T> set;
    private T original = default!;
    private bool isKeyed;

    public KeyedField(object owner, Func<object, T> get, Action<object, T> set, ClipTrack track)
    {
        (this.owner, this.get, this.set) = (owner, get, set);
        // Reading the keys now lets the content check find the faulty ones.
        track.CurveOf<T>();
    }

    public override void Apply(ClipTrack track, float time)
    {
        if (!isKeyed)
            (original, isKeyed) = (get(owner), true);
        set(owner, track.CurveOf<T>().At(time));
    }

    public override void Restore()
    {
        if (isKeyed)
            set(owner, original);
        Release();
    }

    public override void Release() => isKeyed = false;
}

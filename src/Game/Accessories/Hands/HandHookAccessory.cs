namespace Undermaw;

/// <summary>
/// Listens to the hands in use. They change with every swap and every new weapon, so it follows them through
/// <see cref="OnActivateWeapon"/> rather than subscribing once.
/// </summary>
public abstract class HandHookAccessory : ReversibleAccessory
{
    [Transient]
    public Character_Hand? currentMain;

    [Transient]
    public Character_Hand? currentOff;

    /// <summary>Whether the off hand is listened to as well.</summary>
    protected virtual bool HooksOffHand => true;

    public sealed override void OnActivateWeapon(Character_Hand? main, Character_Hand? off)
    {
        Release();
        currentMain = main;
        currentOff = HooksOffHand ? off : null;
        Taking(currentMain.OrNull(), isMain: true);
        Taking(currentOff.OrNull(), isMain: false);
        foreach (var hand in Hands())
            Hook(hand);
    }

    protected sealed override void Detach() => Release();

    /// <summary>Subscribes to a hand.</summary>
    protected abstract void Hook(Character_Hand hand);

    protected abstract void Unhook(Character_Hand hand);

    /// <summary>Lets go of a hand that is no longer in use, with whatever was given to it.</summary>
    protected virtual void Leaving(Character_Hand hand, bool isMain) { }

    /// <summary>Gives a newly used hand what it should have, before it is subscribed to.</summary>
    protected virtual void Taking(Character_Hand? hand, bool isMain) { }

    private IEnumerable<Character_Hand> Hands()
    {
        if (currentMain.OrNull() is { } main)
            yield return main;
        if (currentOff.OrNull() is { } off)
            yield return off;
    }

    private void Release()
    {
        if (currentMain.OrNull() is { } main)
        {
            Unhook(main);
            Leaving(main, isMain: true);
        }
        if (currentOff.OrNull() is { } off)
        {
            Unhook(off);
            Leaving(off, isMain: false);
        }
        (currentMain, currentOff) = (null, null);
    }
}
